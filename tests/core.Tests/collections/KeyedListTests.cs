/*
 * Checks a list that is reached both by slot number and by key. Removal fills the gap with the
 * last value, so slot order is not insertion order once something has been removed. Abc supplies
 * the list of three the tests start from, and Slots reads it back by index.
 */
namespace Core.Tests.Collections;

public class KeyedListTests
{
    /// <summary>
    /// As a record it compares by key and size, which is why the tests use Assert.Same where the
    /// very object matters.
    /// </summary>
    private sealed record Flare(string Key, int Size) : KeyedList<string, Flare>.IKeyedValue<string, Flare>;

    private static readonly Flare A = new("a", 1);
    private static readonly Flare B = new("b", 2);
    private static readonly Flare C = new("c", 3);

    private static KeyedList<string, Flare> Abc()
    {
        var list = new KeyedList<string, Flare>(4);
        foreach (var flare in new[] { A, B, C })
        {
            list.Add(flare.Key, flare);
        }

        return list;
    }

    private static Flare[] Slots(KeyedList<string, Flare> list) => Enumerable.Range(0, list.Count).Select(i => list[i]).ToArray();

    [Fact]
    public void Removing_a_value_moves_the_last_one_into_its_slot()
    {
        var list = Abc();

        Assert.True(list.RemoveKey("a"));

        // C moved from slot 2 to slot 0. The lookup by "c" that follows shows that the key index
        // moved with it.
        Assert.Equal(new[] { C, B }, Slots(list));
        Assert.True(list.TryGetValue("c", out var found));
        Assert.Same(C, found);
        // Slot 0 now holds C, so B moves down from slot 1.
        list.RemoveAt(0);
        Assert.Equal(new[] { B }, Slots(list));
        Assert.True(list.ContainsValue(B));
    }

    [Fact]
    public void Removing_the_last_value_moves_nothing_and_the_only_one_empties_the_list()
    {
        var list = Abc();
        Assert.True(list.Remove(C));
        Assert.Equal(new[] { A, B }, Slots(list));
        Assert.False(list.RemoveKey("c"));

        var single = new KeyedList<string, Flare>();
        single.Add("a", A);
        single.RemoveKey("a");
        Assert.Equal(0, single.Count);
        Assert.False(single.ContainsKey("a"));
    }

    [Fact]
    public void Adding_a_present_key_is_ignored()
    {
        var list = Abc();
        list.Add("b", new Flare("b", 99));

        Assert.Equal(3, list.Count);
        Assert.Same(B, list[1]);
        // Size 99 never got in. The next line finds a new object equal to B, so values are
        // compared by equality and not by reference.
        Assert.False(list.ContainsValue(new Flare("b", 99)));
        Assert.True(list.ContainsValue(new Flare("b", 2)));
    }

    [Fact]
    public void Lookups_and_indexes_outside_the_list()
    {
        var list = Abc();
        Assert.False(list.TryGetValue("z", out var missing));
        Assert.Null(missing);
        Assert.False(list.ContainsValue(new Flare("z", 1)));
        // The bound is the count of 3, not the capacity of 4 the list was created with.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(-1));
        Assert.Equal(3, list.Count);

        list.Clear();
        Assert.Equal(0, list.Count);
        Assert.False(list.ContainsKey("a"));
    }
}
