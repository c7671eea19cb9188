namespace Platform.Sdk;

/// <summary>Why the ad-mediation SDK could not show a video.</summary>
public sealed record IronSourceError(int code, string description);
