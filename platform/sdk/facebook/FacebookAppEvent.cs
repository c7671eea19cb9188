namespace Platform.Sdk;

/// <summary>An app event or purchase the social SDK was given.</summary>
public sealed record FacebookAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters);
