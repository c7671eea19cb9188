/*
 * Checks a dictionary that enumerates its entries in the order they were added, through its typed
 * and untyped interfaces. Most tests start from Abc and compare order and values at once through
 * the text Order builds. They pin down which changes stop a running enumerator, how the key and
 * value views follow the dictionary, how copies check their target, and when the nodes of entries
 * go back to the shared pool.
 */
namespace Core.Tests.Collections;

using System.Collections;
using OrderedCollections;

public class OrderedDictionaryTests
{
    /// <summary>
    /// A key type used by one test alone: the node pool is shared per element type, so another test
    /// using the same type would upset the counts.
    /// </summary>
    private sealed record PooledKey(string Name);

    private static OrderedDictionary<string, int> Abc()
    {
        var dictionary = new OrderedDictionary<string, int>();
        dictionary.Add("A", 1);
        dictionary.Add("B", 2);
        dictionary.Add("C", 3);
        return dictionary;
    }

    /// <summary>
    /// Gives text such as "A=1,B=2"; a null key or value becomes empty text.
    /// </summary>
    private static string Order<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> pairs) =>
        string.Join(",", pairs.Select(pair => $"{pair.Key}={pair.Value}"));

    [Fact]
    public void Setting_a_present_key_keeps_its_place_and_an_absent_key_appends()
    {
        var dictionary = Abc();
        // Overwrites in place, so B stays second, while the absent D is appended on the next line.
        dictionary["B"] = 20;
        dictionary["D"] = 4;

        Assert.Equal("A=1,B=20,C=3,D=4", Order(dictionary));
        Assert.Equal(new[] { "A", "B", "C", "D" }, dictionary.Keys);
        Assert.Equal(new[] { 1, 20, 3, 4 }, dictionary.Values);
    }

    [Fact]
    public void A_removed_key_added_again_goes_to_the_end()
    {
        var dictionary = Abc();
        Assert.True(dictionary.Remove("A"));
        Assert.False(dictionary.Remove("A"));
        // The old place is not remembered, so A now follows C.
        dictionary.Add("A", 10);

        Assert.Equal("B=2,C=3,A=10", Order(dictionary));
    }

    [Theory]
    [InlineData("B", 5, "Can't add value 5 because there's already key B with value 2")]
    [InlineData("A", 0, "Can't add value 0 because there's already key A with value 1")]
    public void Adding_a_present_key_fails_naming_the_values_and_changes_nothing(string key, int value, string message)
    {
        var dictionary = Abc();

        Assert.Equal(message, Assert.Throws<ArgumentException>(() => dictionary.Add(key, value)).Message);
        Assert.Equal("A=1,B=2,C=3", Order(dictionary));
    }

    [Fact]
    public void A_duplicate_message_formats_none_as_empty_text()
    {
        // The null value leaves two spaces after "value" in the expected message and one at its
        // end.
        var dictionary = new OrderedDictionary<string, string?> { { "k", null } };
        var error = Assert.Throws<ArgumentException>(() => dictionary.Add("k", null));
        Assert.Equal("Can't add value  because there's already key k with value ", error.Message);
    }

    [Fact]
    public void Pair_operations_need_the_stored_value()
    {
        var dictionary = Abc();
        // The key alone is not enough: B holds 2, so the pair with 9 removes nothing and the pair
        // with 2 succeeds.
        Assert.False(dictionary.Remove(new KeyValuePair<string, int>("B", 9)));
        Assert.DoesNotContain(new KeyValuePair<string, int>("B", 9), (ICollection<KeyValuePair<string, int>>)dictionary);
        Assert.True(dictionary.Remove(new KeyValuePair<string, int>("B", 2)));
        Assert.Equal("A=1,C=3", Order(dictionary));
    }

    [Fact]
    public void Lookups_of_an_absent_key()
    {
        var dictionary = Abc();
        Assert.False(dictionary.TryGetValue("Z", out var value));
        // The out value falls back to the default 0, which a stored 0 would equal, so callers must
        // go by the returned bool.
        Assert.Equal(0, value);
        Assert.False(dictionary.ContainsKey("Z"));
        Assert.Throws<KeyNotFoundException>(() => dictionary["Z"]);
    }

    [Fact]
    public void The_views_are_kept_and_live()
    {
        var dictionary = Abc();
        // Both views are taken before the changes, so the checks below show that they follow the
        // dictionary and are not snapshots.
        var keys = dictionary.Keys;
        var values = dictionary.Values;
        dictionary.Remove("A");
        dictionary["E"] = 7;

        Assert.Same(keys, dictionary.Keys);
        Assert.Same(values, dictionary.Values);
        Assert.Equal(new[] { "B", "C", "E" }, keys);
        // The values are now 2, 3 and 7.
        Assert.Equal(3, values.Count);
        Assert.True(values.Contains(7));
        Assert.False(values.Contains(1));
        Assert.True(keys.Contains("E"));
        Assert.True(keys.IsReadOnly);
    }

    public static TheoryData<Action<ICollection<string>>> ViewChanges => new()
    {
        view => view.Add("X"),
        view => view.Clear(),
        view => view.Remove("A"),
    };

    [Theory]
    [MemberData(nameof(ViewChanges))]
    public void The_views_refuse_changes(Action<ICollection<string>> change)
    {
        var dictionary = Abc();
        // The key view is read-only, so entries can be removed only through the dictionary itself.
        Assert.Throws<NotSupportedException>(() => change(dictionary.Keys));
        Assert.Equal("A=1,B=2,C=3", Order(dictionary));
    }

    // Each form copies into an array of the given length (none for a missing array).
    public static TheoryData<Action<OrderedDictionary<string, int>, int[]?, int>> Copies => new()
    {
        (d, a, i) => d.CopyTo(a is null ? null! : new KeyValuePair<string, int>[a.Length], i),
        (d, a, i) => d.Keys.CopyTo(a is null ? null! : new string[a.Length], i),
        (d, a, i) => d.Values.CopyTo(a!, i),
        (d, a, i) => ((ICollection)d.Values).CopyTo(a!, i),
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void Copies_check_their_target(Action<OrderedDictionary<string, int>, int[]?, int> copy)
    {
        var dictionary = Abc();
        // The missing array is reported first, then the index: -1 lies below the array and 4
        // beyond its length of 3.
        Assert.Equal("array", Assert.Throws<ArgumentNullException>(() => copy(dictionary, null, 0)).ParamName);
        Assert.Equal("arrayIndex", Assert.Throws<ArgumentOutOfRangeException>(() => copy(dictionary, new int[3], -1)).ParamName);
        Assert.Equal("arrayIndex", Assert.Throws<ArgumentOutOfRangeException>(() => copy(dictionary, new int[3], 4)).ParamName);
        // Index 1 leaves two slots for three entries. Here "array" is the message itself, not the
        // parameter name, and Throws accepts no derived exception type.
        Assert.Equal("array", Assert.Throws<ArgumentException>(() => copy(dictionary, new int[3], 1)).Message);
        // Index 1 of 4 leaves exactly three slots, which must be accepted.
        copy(dictionary, new int[4], 1);
    }

    [Fact]
    public void Copies_follow_entry_order()
    {
        var dictionary = Abc();
        dictionary.Remove("A");
        // Setting the removed key appends it, so the entry order is now B, C, A.
        dictionary["A"] = 5;
        var pairs = new KeyValuePair<string, int>[4];
        dictionary.CopyTo(pairs, 1);
        var values = new int[3];
        ((ICollection)dictionary.Values).CopyTo(values, 0);

        // The copy starts at slot 1, so slot 0 keeps its default pair, a null key with 0, which
        // prints as "=0".
        Assert.Equal("=0,B=2,C=3,A=5", Order(pairs));
        Assert.Equal(new[] { 2, 3, 5 }, values);
    }

    [Fact]
    public void The_untyped_value_copy_treats_another_element_type_as_no_array()
    {
        // The array is long enough, so the element type is the sole reason for the refusal. A
        // caller sees a null argument error although an array was passed.
        var error = Assert.Throws<ArgumentNullException>(() => ((ICollection)Abc().Values).CopyTo(new long[3], 0));
        Assert.Equal("array", error.ParamName);
    }

    [Fact]
    public void An_enumerator_fails_after_a_change_and_walks_the_new_contents_once_reset()
    {
        var dictionary = Abc();
        var enumerator = dictionary.GetEnumerator();
        // Before the first step the typed Current gives a default pair and does not throw, unlike
        // the untyped one.
        Assert.Equal(default, enumerator.Current);
        Assert.True(enumerator.MoveNext());
        dictionary.Add("D", 4);

        Assert.Equal("EnumFailedVersion", Assert.Throws<InvalidOperationException>(() => enumerator.MoveNext()).Message);
        // Reset accepts the dictionary as it now stands, so the enumerator works again and the new
        // walk includes D.
        enumerator.Reset();
        var walked = new List<string>();
        while (enumerator.MoveNext())
        {
            walked.Add(enumerator.Current.Key);
        }

        Assert.Equal(new[] { "A", "B", "C", "D" }, walked);
    }

    [Fact]
    public void Setting_a_value_during_a_walk_is_seen_and_is_no_modification()
    {
        var dictionary = Abc();
        // Taken before the walk, so that its first step at the end shows whether setting a value
        // has invalidated it.
        OrderedDictionary<string, int>.KeyCollection.Enumerator keys = dictionary.Keys.GetEnumerator();
        var values = new List<int>();
        foreach (var pair in dictionary)
        {
            values.Add(pair.Value);
            // C is present, so this replaces its value and neither moves nor adds an entry. The
            // third step therefore reads 30, and the walk goes on without an error.
            dictionary["C"] = 30;
        }

        Assert.Equal(new[] { 1, 2, 30 }, values);
        Assert.True(keys.MoveNext());
        // Clearing is a modification, so the key enumerator fails until it is reset.
        dictionary.Clear();
        Assert.Throws<InvalidOperationException>(() => keys.MoveNext());
        // Z is absent, so this adds an entry; coming before the Reset, it does not disturb the new
        // walk.
        dictionary["Z"] = 26;
        keys.Reset();
        Assert.True(keys.MoveNext());
        Assert.Equal("Z", keys.Current);
        Assert.False(keys.MoveNext());
    }

    [Fact]
    public void Enumeration_through_the_sequence_interface_checks_the_position()
    {
        IEnumerable<KeyValuePair<string, int>> dictionary = Abc();
        // The untyped interface leads to the Current that throws when no step has been made.
        var enumerator = ((IEnumerable)dictionary).GetEnumerator();
        Assert.Equal("EnumOpCantHappen", Assert.Throws<InvalidOperationException>(() => enumerator.Current).Message);
    }

    [Fact]
    public void The_untyped_dictionary_casts_its_arguments()
    {
        IDictionary dictionary = new OrderedDictionary<string, string?>();
        dictionary.Add("a", "1");
        dictionary["b"] = null;

        // Keys and values must be strings here, and another type fails with a cast error. Even
        // Contains throws for a key of the wrong type and does not answer false.
        Assert.Throws<InvalidCastException>(() => dictionary.Add(1, "x"));
        Assert.Throws<InvalidCastException>(() => dictionary["c"] = 3);
        Assert.Throws<InvalidCastException>(() => dictionary.Contains(2));
        // An absent key throws here too, where many untyped dictionaries return null.
        Assert.Throws<KeyNotFoundException>(() => dictionary["z"]);
        Assert.Throws<NotSupportedException>(() => dictionary.CopyTo(new object[2], 0));
        Assert.True(dictionary.Contains("b"));
        dictionary.Remove("a");

        var enumerator = dictionary.GetEnumerator();
        Assert.True(enumerator.MoveNext());
        Assert.Equal("b", enumerator.Key);
        Assert.Null(enumerator.Value);
        Assert.Equal(new DictionaryEntry("b", null), enumerator.Entry);
        // Current gives a typed pair, while Entry gives a DictionaryEntry, so code that casts
        // Current to DictionaryEntry would fail.
        Assert.Equal(new KeyValuePair<string, string?>("b", null), enumerator.Current);
        Assert.Same(dictionary.SyncRoot, dictionary.SyncRoot);
    }

    [Fact]
    public void Removed_and_cleared_entries_return_their_nodes_to_the_pool()
    {
        // Written with its namespace because this file does not import it, and the plain name
        // would mean the node class of System.Collections.Generic.
        var pool = OrderedCollections.Internal.LinkedListNode<KeyValuePair<PooledKey, int>>.NodePool;
        var dictionary = new OrderedDictionary<PooledKey, int>();
        for (var i = 0; i < 5; i++)
        {
            dictionary.Add(new PooledKey($"k{i}"), i);
        }

        // A new key equal to the stored one finds the entry, as records compare by content. Its
        // node is the first in the pool.
        dictionary.Remove(new PooledKey("k0"));
        Assert.Equal(1, pool.Count);
        dictionary.Clear();
        // The four entries that were left add their nodes to the one already there.
        Assert.Equal(5, pool.Count);

        dictionary.Add(new PooledKey("again"), 1);
        // The new entry took its node from the pool, which brings the count from 5 to 4.
        Assert.Equal(4, pool.Count);
        Assert.Equal(1, dictionary[new PooledKey("again")]);
    }
}
