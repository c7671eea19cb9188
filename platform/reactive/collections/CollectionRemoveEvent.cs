namespace Platform.Reactive;

/// <summary>An item removed from an index.</summary>
public readonly record struct CollectionRemoveEvent<T>(int Index, T Value);
