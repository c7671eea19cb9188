namespace Platform.Reactive;

/// <summary>An item moved from one index to another.</summary>
public readonly record struct CollectionMoveEvent<T>(int OldIndex, int NewIndex, T Value);
