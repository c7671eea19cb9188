namespace Platform.Sdk;

/// <summary>The placement a rewarded video was rewarded for.</summary>
public sealed record IronSourcePlacement(string placementName);
