namespace Platform.Sdk;

/// <summary>An error the SDK reports.</summary>
public sealed record PskError(string Description);
