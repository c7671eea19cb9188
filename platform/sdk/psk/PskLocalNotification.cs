namespace Platform.Sdk;

/// <summary>A local notification scheduled on the notification center.</summary>
public sealed record PskLocalNotification(string title, string body, string identifier, DateTime fireTime);
