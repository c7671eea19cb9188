/*
 * Checks the shared empty collections and the helpers that accumulate, convert, sort and fill
 * collections. The empty instances are handed out to every caller, so the tests insist both on
 * identity and on refusal of changes. The helper tests mostly settle whether a result is a copy,
 * the same object or a deferred view, which decides if later changes to the source show through.
 */
using Orn.Pell.Core;
using Orn.Pell.Core.Collections.Generic;
using PellCollections = Orn.Pell.Core.Collections.Generic.Collections;

namespace Core.Portable.Tests.Collections.Generic;

public class CollectionsTests
{
    [Fact]
    public void EmptyList_IsSharedAndRefusesChanges()
    {
        IList<int> empty = PellCollections.EmptyList<int>();
        Assert.Same(empty, PellCollections.EmptyList<int>());
        Assert.Same(empty, PellCollections.EmptyReadonlyList<int>());
        // Message matches exactly only while the exception has no parameter name, since .NET
        // appends that name to the text.
        Assert.Equal("It's empty list", Assert.Throws<ArgumentOutOfRangeException>(() => empty[0]).Message);
        Assert.Equal("It's empty list", Assert.Throws<ArgumentOutOfRangeException>(() => empty[0] = 1).Message);
        Assert.Equal("It's readonly empty list", Assert.Throws<NotSupportedException>(() => empty.Add(1)).Message);
        Assert.Equal("It's readonly empty list", Assert.Throws<NotSupportedException>(() => empty.Insert(0, 1)).Message);
        Assert.Equal("It's readonly empty list", Assert.Throws<NotSupportedException>(() => empty.RemoveAt(0)).Message);
        // Operations that would change nothing on an empty list are allowed: Clear and CopyTo
        // return quietly, and Remove gives false.
        empty.Clear();
        empty.CopyTo(Array.Empty<int>(), 0);
        Assert.True(empty.IsReadOnly);
        Assert.Equal((0, false, -1, false), (empty.Count, empty.Contains(0), empty.IndexOf(0), empty.Remove(0)));
        Assert.Empty(empty);
    }

    [Fact]
    public void EmptyDictionary_IsSharedAndRefusesChanges()
    {
        IDictionary<string, int> empty = PellCollections.EmptyDictionary<string, int>();
        Assert.Same(empty, PellCollections.EmptyReadonlyDictionary<string, int>());
        // The indexer and Add(key, value) share one text. The pair overload prints the pair itself
        // as "[a, 1]". The trailing space is part of the message.
        Assert.Equal("Attempt to .Add element a : 1 to EmptyDictionary ", Assert.Throws<NotSupportedException>(() => empty["a"] = 1).Message);
        Assert.Equal("Attempt to .Add element a : 1 to EmptyDictionary ", Assert.Throws<NotSupportedException>(() => empty.Add("a", 1)).Message);
        Assert.Equal("Attempt to .Add element [a, 1] to EmptyDictionary ",
            Assert.Throws<NotSupportedException>(() => empty.Add(new KeyValuePair<string, int>("a", 1))).Message);
        Assert.Throws<KeyNotFoundException>(() => empty["a"]);
        Assert.False(empty.TryGetValue("a", out int value));
        Assert.Equal(0, value);
        Assert.False(empty.ContainsKey("a") || empty.Remove("a"));
        Assert.Same(empty.Keys, PellCollections.EmptyDictionary<string, int>().Keys);
        // The cast matters because the two dictionary interfaces declare separate Keys properties,
        // and both must return the shared instance.
        Assert.Same(empty.Keys, ((IReadOnlyDictionary<string, int>)empty).Keys);
        Assert.Equal("EmptyReadonlyCoolection is readonly", Assert.Throws<NotSupportedException>(() => empty.Values.Add(1)).Message);
        Assert.Empty(empty.Values);
        Assert.Empty(empty);
    }

    [Fact]
    public void EmptyEnumerator_NeverMoves()
    {
        IEnumerator<string> enumerator = PellCollections.EmptyList<string>().GetEnumerator();
        // One enumerator serves all callers, which works because it has no position to keep.
        Assert.Same(enumerator, PellCollections.EmptyList<string>().GetEnumerator());
        Assert.False(enumerator.MoveNext());
        // The generic Current gives the default value, while the non-generic one below throws.
        Assert.Null(enumerator.Current);
        Assert.Throws<InvalidOperationException>(() => ((System.Collections.IEnumerator)enumerator).Current);
        enumerator.Reset();
    }

    [Fact]
    public void AccumulateDictionary_AddsAndInserts()
    {
        var to = new Dictionary<string, int> { ["a"] = 2, ["b"] = 5 };
        // Amounts are added for keys present in both, and "b" is left alone. A key missing from
        // the target is inserted, as the next case shows.
        PellCollections.AccumulateDictionary(to, new Dictionary<string, int> { ["a"] = 1 });
        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 5 }, to);
        var empty = new Dictionary<string, int>();
        PellCollections.AccumulateDictionary(empty, new Dictionary<string, int> { ["a"] = 1 });
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1 }, empty);
        var wrapping = new Dictionary<string, int> { ["a"] = int.MaxValue };
        PellCollections.AccumulateDictionary(wrapping, new Dictionary<string, int> { ["a"] = 1 });
        // The sum wraps around without an overflow exception: int.MaxValue + 1 becomes
        // int.MinValue.
        Assert.Equal(int.MinValue, wrapping["a"]);
    }

    [Fact]
    public void ListsAndArrays()
    {
        int[] array = { 1, 2 };
        // An array comes back as the same object, so writes through the result reach the caller's
        // array.
        Assert.Same(array, PellCollections.AsArray(array));
        IList<int> list = PellCollections.AsList(array);
        array[0] = 9;
        // AsList copied the elements, so the 9 doesn't show, and the copy can grow where an array
        // used as IList would refuse Add.
        Assert.Equal(new[] { 1, 2 }, list);
        list.Add(3);
        Assert.Equal(new[] { 4, 5 }, PellCollections.AsArray(new List<int> { 4, 5 }));
        IEnumerable<int> copy = PellCollections.ToEnumerable(array);
        array[1] = 7;
        // The copy is taken during the call: it holds the 9 written earlier but not the 7 written
        // afterwards.
        Assert.Equal(new[] { 9, 2 }, copy);
        var box = new RefObject<int>(5);
        Assert.False(PellCollections.TryGetValue(new Dictionary<string, int>(), "x", box));
        // A failed lookup overwrites the box, so its previous 5 is lost.
        Assert.Equal(0, box.Value);
    }

    [Fact]
    public void Sort_IsStableAndDeferred()
    {
        var source = new List<(int Key, string Name)> { (2, "a"), (1, "b"), (2, "c") };
        IEnumerable<(int Key, string Name)> sorted = PellCollections.Sort(source, (x, y) => x.Key.CompareTo(y.Key));
        // Added after Sort but before enumeration, "d" still appears in the result. "a" stays
        // ahead of "c" because equal keys keep their source order.
        source.Add((0, "d"));
        Assert.Equal(new[] { "d", "b", "a", "c" }, sorted.Select(item => item.Name));
        Assert.Equal(new string?[] { null, "a", "b" }, PellCollections.Sort(new[] { "b", null, "a" }));
    }

    [Fact]
    public void DictionaryInitializer_Chains()
    {
        var dictionary = new Dictionary<string, int>();
        var filled = DictionaryInitializer<string, int>.Create(dictionary).Add("a", 1).Add("b", 2).Get();
        // The initializer fills the caller's dictionary and returns it, not a copy. A duplicate
        // key throws.
        Assert.Same(dictionary, filled);
        Assert.Equal(2, dictionary.Count);
        Assert.Throws<ArgumentException>(() => new DictionaryInitializer<string, int>(dictionary).Add("a", 3));
    }
}
