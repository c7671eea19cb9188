namespace Platform.Reactive;

/// <summary>An item added at an index.</summary>
public readonly record struct CollectionAddEvent<T>(int Index, T Value);
