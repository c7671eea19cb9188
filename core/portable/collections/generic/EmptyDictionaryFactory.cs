namespace Orn.Pell.Core.Collections.Generic;

/// <summary>Holder of the shared empty dictionary of the key and value types, made on first use.</summary>
public static class EmptyDictionaryFactory<TKey, TValue>
{
    private static readonly EmptyDictionaryImpl<TKey, TValue> _emptyDic = new();

    public static IDictionary<TKey, TValue> Empty => _emptyDic;

    public static IReadOnlyDictionary<TKey, TValue> EmptyReadonly => _emptyDic;
}
