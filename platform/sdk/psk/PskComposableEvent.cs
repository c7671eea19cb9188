namespace Platform.Sdk;

/// <summary>A tracker event: the endpoint path and its parameters.</summary>
public sealed record PskComposableEvent(string path, IReadOnlyDictionary<string, object?> parameters);
