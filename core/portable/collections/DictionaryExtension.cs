/// <summary>The entry view of a dictionary, for code written against entry sets.</summary>
public static class DictionaryExtension
{
    public static Dictionary<TKey, TValue> entrySet<TKey, TValue>(this Dictionary<TKey, TValue> dic)
        where TKey : notnull => dic;

    public static IDictionary<TKey, TValue> entrySet<TKey, TValue>(this IDictionary<TKey, TValue> dic) => dic;
}
