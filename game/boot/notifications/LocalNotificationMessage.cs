namespace Trn.Kap.Meta;

/// <summary>A local notification: fires <see cref="timeLeft"/> from now under its group and index.</summary>
public sealed record LocalNotificationMessage(TimeSpan timeLeft, int group, int idx, string title, string message);
