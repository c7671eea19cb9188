/*
 * Checks that OrderedHashSet refuses duplicates like a hash set yet enumerates in insertion order.
 * Tests typically build a set through Of, change it, and compare its enumeration with an array, so
 * content and order are asserted together. The pool test differs: it reads a static node pool that
 * exists once per element type, and so uses an element type of its own.
 */
namespace Core.Tests.Collections;

using OrderedCollections;

public class OrderedHashSetTests
{
    /// <summary>
    /// Being private to this class, the type gives the pool test a node pool that other sets do not
    /// feed. Record equality lets a new Pooled(1) find the stored element with the same Id.
    /// </summary>
    private sealed record Pooled(int Id);

    private static OrderedHashSet<string> Of(params string[] items)
    {
        var set = new OrderedHashSet<string>();
        foreach (var item in items)
        {
            set.Add(item);
        }

        return set;
    }

    [Fact]
    public void An_element_added_twice_keeps_its_first_place()
    {
        var set = new OrderedHashSet<string>();
        Assert.True(set.Add("A"));
        Assert.True(set.Add("B"));
        Assert.False(set.Add("A"));

        Assert.Equal(new[] { "A", "B" }, set);
    }

    [Fact]
    public void A_removed_element_added_again_goes_to_the_end()
    {
        var set = Of("A", "B", "C");
        Assert.True(set.Remove("A"));
        Assert.False(set.Remove("A"));
        // Removal forgets the old position, so this counts as a fresh insertion and A lands behind
        // C. A duplicate Add, by contrast, leaves the element where it was.
        set.Add("A");

        Assert.Equal(new[] { "B", "C", "A" }, set);
        Assert.Contains("A", set);
    }

    [Fact]
    public void RemoveWhere_counts_the_removed_and_leaves_the_rest_in_order()
    {
        var set = Of("A", "B", "C", "D");

        Assert.Equal(2, set.RemoveWhere(item => item is "B" or "C"));
        Assert.Equal(new[] { "A", "D" }, set);
        Assert.DoesNotContain("B", set);
        // Adding B again checks the lookup as well as the order: had RemoveWhere left B in the
        // lookup, this Add would be refused and B would be missing from the end.
        set.Add("B");
        Assert.Equal(new[] { "A", "D", "B" }, set);
        Assert.Equal("match", Assert.Throws<ArgumentNullException>(() => set.RemoveWhere(null!)).ParamName);
    }

    [Fact]
    public void IntersectWith_keeps_the_sets_own_order()
    {
        var set = Of("A", "B", "C");
        // The argument serves for membership alone. Its order (C before A) does not reorder the
        // set, and Z, which the set lacks, is not added.
        set.IntersectWith(new[] { "C", "A", "Z" });
        Assert.Equal(new[] { "A", "C" }, set);
    }

    [Fact]
    public void One_none_element_is_stored()
    {
        var set = new OrderedHashSet<string?>();
        // Null is an ordinary element here: it is stored once, refused the second time, found by
        // lookup and removable.
        Assert.True(set.Add(null));
        Assert.False(set.Add(null));
        Assert.True(set.Add("x"));

        Assert.Equal(new[] { null, "x" }, set);
        Assert.Contains(null, set);
        Assert.True(set.Remove(null));
        Assert.Equal(new[] { "x" }, set);
    }

    /// <summary>
    /// One row per operation that must throw. The query methods return a bool, but a lambda whose
    /// body is a call still converts to Action and the result is dropped.
    /// </summary>
    public static TheoryData<Action<OrderedHashSet<string>>> SetAlgebra => new()
    {
        set => set.ExceptWith(new[] { "A" }),
        set => set.UnionWith(new[] { "Z" }),
        set => set.SymmetricExceptWith(new[] { "A" }),
        set => set.IsSubsetOf(new[] { "A" }),
        set => set.IsSupersetOf(new[] { "A" }),
        set => set.IsProperSubsetOf(new[] { "A" }),
        set => set.IsProperSupersetOf(new[] { "A" }),
        set => set.Overlaps(new[] { "A" }),
        set => set.SetEquals(new[] { "A" }),
    };

    [Theory]
    [MemberData(nameof(SetAlgebra))]
    public void The_other_set_algebra_is_not_supported(Action<OrderedHashSet<string>> operation)
    {
        var set = Of("A", "B");
        Assert.Throws<NotSupportedException>(() => operation(set));
        // The refusal must come before any change, so the set still holds both elements in order.
        Assert.Equal(new[] { "A", "B" }, set);
    }

    [Fact]
    public void An_enumerator_fails_after_a_change_on_advance_and_on_reset()
    {
        var set = Of("A", "B");
        var enumerator = set.GetEnumerator();
        Assert.True(enumerator.MoveNext());
        // The enumerator already stands on A when the set changes. From then on both MoveNext and
        // Reset must throw, rather than Reset making it usable again.
        set.Add("C");

        Assert.Equal("EnumFailedVersion", Assert.Throws<InvalidOperationException>(() => enumerator.MoveNext()).Message);
        Assert.Equal("EnumFailedVersion", Assert.Throws<InvalidOperationException>(() => enumerator.Reset()).Message);

        var fresh = set.GetEnumerator();
        fresh.MoveNext();
        fresh.Reset();
        // In an unchanged set Reset goes back to before the first element, so this step reaches A
        // and not B.
        Assert.True(fresh.MoveNext());
        Assert.Equal("A", fresh.Current);
    }

    [Fact]
    public void Copies_use_the_lists_checks()
    {
        var set = Of("A", "B");
        var array = new string[3];
        set.CopyTo(array, 1);
        Assert.Equal(new[] { null, "A", "B" }, array);
        // Index 2 of a three-slot array leaves one slot for two elements, which is a space error.
        // Index 4 lies beyond the array itself, which is an index error.
        Assert.Equal("InsufficientSpace", Assert.Throws<ArgumentException>(() => set.CopyTo(array, 2)).Message);
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => set.CopyTo(array, 4)).ParamName);
    }

    [Fact]
    public void Removed_and_cleared_elements_return_their_nodes_to_the_pool()
    {
        var pool = OrderedCollections.Internal.LinkedListNode<Pooled>.NodePool;
        var set = new OrderedHashSet<Pooled>();
        for (var i = 0; i < 4; i++)
        {
            set.Add(new Pooled(i));
        }

        set.Remove(new Pooled(1));
        set.RemoveWhere(item => item.Id == 2);
        // Remove and RemoveWhere have given back one node each. Clear then returns the remaining
        // two, making four.
        Assert.Equal(2, pool.Count);
        set.Clear();
        Assert.Equal(4, pool.Count);
        Assert.Empty(set);
        Assert.DoesNotContain(new Pooled(0), set);
    }
}
