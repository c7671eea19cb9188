namespace Platform.Reactive;

/// <summary>The value of a key replaced by another.</summary>
public readonly record struct DictionaryReplaceEvent<TKey, TValue>(TKey Key, TValue OldValue, TValue NewValue);
