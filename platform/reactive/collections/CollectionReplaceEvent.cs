namespace Platform.Reactive;

/// <summary>The item at an index replaced by another.</summary>
public readonly record struct CollectionReplaceEvent<T>(int Index, T OldValue, T NewValue);
