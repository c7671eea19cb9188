namespace Platform.Reactive;

/// <summary>A key removed with the value it had.</summary>
public readonly record struct DictionaryRemoveEvent<TKey, TValue>(TKey Key, TValue Value);
