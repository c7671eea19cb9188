namespace Platform.Reactive;

/// <summary>A key added with its value.</summary>
public readonly record struct DictionaryAddEvent<TKey, TValue>(TKey Key, TValue Value);
