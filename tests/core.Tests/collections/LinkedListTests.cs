/*
 * Checks the linked list that hands out its nodes: insertion and removal, node ownership, copying,
 * enumeration and saving. Most tests build a short list of numbers, act on it and compare the
 * whole contents through ToArray, so a wrong link shows up as a wrong order. Failures are matched
 * by message key as well as by exception type. The saving tests pass state through a SavedForm in
 * two stages, first the constructor and then OnDeserialization.
 */
namespace Core.Tests.Collections;

using System.Collections;
using System.Runtime.Serialization;
using OrderedCollections.Internal;

/// <summary>
/// The using directives stand inside the namespace, so LinkedList means the one from
/// OrderedCollections.Internal and not the class of that name in System.Collections.Generic.
/// </summary>
public class LinkedListTests
{
    /// <summary>
    /// Reads by enumeration from first to last, so the comparisons depend on the forward links.
    /// </summary>
    private static T[] ToArray<T>(LinkedList<T> list) => Enumerable.ToArray(list);

    [Fact]
    public void A_single_node_is_first_and_last_without_neighbours_and_removing_it_empties_the_list()
    {
        var list = new LinkedList<int>();
        var node = list.AddLast(7);

        Assert.Same(node, list.First);
        Assert.Same(node, list.Last);
        Assert.Null(node.Next);
        Assert.Null(node.Previous);

        list.Remove(node);
        // Both ends must be cleared; a leftover Last would still point to the removed node.
        Assert.Null(list.First);
        Assert.Null(list.Last);
        Assert.Empty(list);
    }

    [Fact]
    public void Insertions_at_both_ends_and_beside_nodes_keep_the_ring_in_order()
    {
        // The list grows from 3 to 2,3 to 2,3,5 to 1,2,3,5 to 1,2,3,4,5 and ends as 1,2,3,4,5,6.
        var list = new LinkedList<int>(new[] { 3 });
        var first = list.AddBefore(list.First!, 2);
        var last = list.AddAfter(list.Last!, 5);
        list.AddFirst(1);
        list.AddAfter(list.Find(3)!, 4);
        list.AddLast(6);

        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, ToArray(list));
        Assert.Same(first, list.First!.Next);
        Assert.Same(last, list.Last!.Previous);
        // The outer neighbours read as null, so a walk along Next or Previous stops at the ends
        // instead of going round.
        Assert.Null(list.First.Previous);
        Assert.Null(list.Last.Next);
    }

    [Fact]
    public void Ready_nodes_insert_at_every_position()
    {
        var list = new LinkedList<int>();
        // Nodes from Get belong to no list yet; the four insertion forms must each make this list
        // the owner, which the loop below checks.
        list.AddLast(LinkedListNode<int>.Get(3));
        list.AddFirst(LinkedListNode<int>.Get(1));
        list.AddBefore(list.Last!, LinkedListNode<int>.Get(2));
        list.AddAfter(list.Last!, LinkedListNode<int>.Get(4));

        Assert.Equal(new[] { 1, 2, 3, 4 }, ToArray(list));
        for (var node = list.First; node is not null; node = node.Next)
        {
            Assert.Same(list, node.List);
        }
    }

    [Fact]
    public void Remove_by_value_takes_the_first_match_and_FindLast_the_last()
    {
        // Null is searched for like any other value. Counting from 0, Find(null) stops at position
        // 1, FindLast(null) at 4 and FindLast("a") at 3.
        var list = new LinkedList<string?>(new[] { "a", null, "b", "a", null });
        Assert.Same(list.Last, list.FindLast(null));
        Assert.Same(list.First!.Next, list.Find(null));
        Assert.Same(list.Last!.Previous, list.FindLast("a"));

        // Takes the "a" at position 0 and leaves the one at position 3.
        Assert.True(list.Remove("a"));
        Assert.Equal(new string?[] { null, "b", "a", null }, list.ToArray());
        Assert.False(list.Remove("z"));
        // An empty list answers null instead of throwing.
        Assert.Null(new LinkedList<string>().FindLast("a"));
    }

    [Fact]
    public void A_removed_node_is_detached_and_can_join_another_list()
    {
        var source = new LinkedList<int>(new[] { 1, 2, 3 });
        var target = new LinkedList<int>(new[] { 9 });
        var node = source.Find(2)!;

        // Removing clears the owner, both neighbours and the value, so the 2 reads as 0
        // afterwards. A caller that needs the value must read it before the removal.
        source.Remove(node);
        Assert.Null(node.List);
        Assert.Null(node.Next);
        Assert.Null(node.Previous);
        Assert.Equal(0, node.Value);

        target.AddLast(node);
        // The value is set after the node has joined, which shows that the node itself was linked
        // in and not a copy of its value.
        node.Value = 5;
        Assert.Equal(new[] { 9, 5 }, ToArray(target));
        Assert.Equal(new[] { 1, 3 }, ToArray(source));
    }

    /// <summary>
    /// Pairs the expected message with an action on two lists, the first holding 1,2 and the second
    /// 8. Two entries pass a node that was never inserted, one of them made with the list itself as
    /// an argument to Get, and both must count as external. The two entries for an empty list
    /// ignore the arguments and make their own.
    /// </summary>
    public static TheoryData<string, Action<LinkedList<int>, LinkedList<int>>> NodeMisuses => new()
    {
        { "LinkedListNodeIsAttached", (list, other) => list.AddLast(other.First!) },
        { "LinkedListNodeIsAttached", (list, _) => list.AddFirst(list.First!) },
        { "ExternalLinkedListNode", (list, other) => list.Remove(other.First!) },
        { "ExternalLinkedListNode", (list, other) => list.AddBefore(other.First!, 1) },
        { "ExternalLinkedListNode", (list, _) => list.AddAfter(LinkedListNode<int>.Get(1), 1) },
        { "ExternalLinkedListNode", (list, _) => list.AddAfter(LinkedListNode<int>.Get(list, 1), 1) },
        { "LinkedListEmpty", (_, _) => new LinkedList<int>().RemoveFirst() },
        { "LinkedListEmpty", (_, _) => new LinkedList<int>().RemoveLast() },
    };

    [Theory]
    [MemberData(nameof(NodeMisuses))]
    public void Node_misuse_fails_and_changes_nothing(string message, Action<LinkedList<int>, LinkedList<int>> misuse)
    {
        // New lists for each case, so that the comparisons at the end can show that a refused call
        // altered neither of them.
        var list = new LinkedList<int>(new[] { 1, 2 });
        var other = new LinkedList<int>(new[] { 8 });

        var error = Assert.Throws<InvalidOperationException>(() => misuse(list, other));

        Assert.Equal(message, error.Message);
        Assert.Equal(new[] { 1, 2 }, ToArray(list));
        Assert.Equal(new[] { 8 }, ToArray(other));
    }

    [Fact]
    public void Missing_arguments_name_their_parameter()
    {
        var list = new LinkedList<int>(new[] { 1 });
        Assert.Equal("node", Assert.Throws<ArgumentNullException>(() => list.Remove(null!)).ParamName);
        // The cast names the overload that takes a node, as opposed to the one that takes a value.
        Assert.Equal("node", Assert.Throws<ArgumentNullException>(() => list.AddLast((LinkedListNode<int>)null!)).ParamName);
        Assert.Equal("collection", Assert.Throws<ArgumentNullException>(() => new LinkedList<int>((IEnumerable<int>)null!)).ParamName);
    }

    [Fact]
    public void An_enumerator_fails_after_an_insertion_but_not_after_a_value_change()
    {
        var list = new LinkedList<int>(new[] { 1, 2, 3 });
        var seen = new List<int>();
        foreach (var value in list)
        {
            seen.Add(value);
            // Set from the first step on, so the third step reads 30 instead of 3. Changing a
            // value does not count as a modification of the list.
            list.Last!.Value = 30;
        }

        Assert.Equal(new[] { 1, 2, 30 }, seen);

        var enumerator = list.GetEnumerator();
        enumerator.MoveNext();
        // One insertion makes the running enumerator unusable for good: Reset fails just as
        // MoveNext does, so a new enumerator is needed.
        list.AddLast(4);
        Assert.Equal("EnumFailedVersion", Assert.Throws<InvalidOperationException>(() => enumerator.MoveNext()).Message);
        Assert.Equal("EnumFailedVersion", Assert.Throws<InvalidOperationException>(() => enumerator.Reset()).Message);
    }

    [Fact]
    public void Clearing_even_an_empty_list_invalidates_enumerators_and_nodes()
    {
        var empty = new LinkedList<int>();
        var enumerator = empty.GetEnumerator();
        // Nothing is removed here, yet the call still counts as a modification.
        empty.Clear();
        Assert.Throws<InvalidOperationException>(() => enumerator.MoveNext());

        var list = new LinkedList<int>(new[] { 1, 2 });
        var node = list.First!;
        // Clearing detaches the nodes as a removal does: the first one loses its owner, and its
        // value goes from 1 to 0.
        list.Clear();
        Assert.Null(node.List);
        Assert.Equal(0, node.Value);
        Assert.Empty(list);
    }

    [Fact]
    public void The_untyped_current_is_refused_before_the_first_step_and_after_the_end()
    {
        // The interface type selects the untyped Current and boxes the enumerator, so the calls
        // below advance one and the same box.
        IEnumerator enumerator = new LinkedList<int>(new[] { 5 }).GetEnumerator();
        Assert.Equal("EnumOpCantHappen", Assert.Throws<InvalidOperationException>(() => enumerator.Current).Message);
        Assert.True(enumerator.MoveNext());
        Assert.Equal(5, enumerator.Current);
        // Running off the end puts Current back out of reach until a Reset and another step.
        Assert.False(enumerator.MoveNext());
        Assert.Equal("EnumOpCantHappen", Assert.Throws<InvalidOperationException>(() => enumerator.Current).Message);

        enumerator.Reset();
        Assert.True(enumerator.MoveNext());
        Assert.Equal(5, enumerator.Current);
    }

    /// <summary>
    /// The rule is that length minus index must be at least count. Two values in four slots fit
    /// from index 2, as 4 - 2 = 2, but not from index 3, which leaves 1. With no values, an index
    /// equal to the length is accepted.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, null)]
    [InlineData(1, 3, 3, "InsufficientSpace")]
    [InlineData(0, 0, 0, null)]
    [InlineData(2, 4, 2, null)]
    [InlineData(2, 4, 3, "InsufficientSpace")]
    public void Typed_copy_needs_room_from_the_start_index(int count, int length, int index, string? error)
    {
        // The values are 1 up to count, and none for a count of 0.
        var list = new LinkedList<int>(Enumerable.Range(1, count));
        var array = new int[length];
        if (error is null)
        {
            list.CopyTo(array, index);
            Assert.Equal(Enumerable.Range(1, count), array.Skip(index).Take(count));
            return;
        }

        Assert.Equal(error, Assert.Throws<ArgumentException>(() => list.CopyTo(array, index)).Message);
    }

    /// <summary>
    /// The array has three slots, so -1 and 4 lie just outside the accepted starts 0 to 3. The list
    /// is empty, which shows that the index is checked even when there is nothing to copy.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Typed_copy_refuses_a_start_outside_the_array(int index)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new LinkedList<int>().CopyTo(new int[3], index));
        Assert.Equal("index", error.ParamName);
        // Compares the start alone, because this exception type appends the parameter name to its
        // message.
        Assert.StartsWith("IndexOutOfRange", error.Message);
    }

    /// <summary>
    /// Targets for a list of two numbers: two dimensions, a first index of 1, one slot too few, and
    /// two wrong element types. The long array is refused although an int would convert to long.
    /// </summary>
    public static TheoryData<Array, string> RefusedUntypedTargets => new()
    {
        { new int[2, 2], "MultiRank" },
        { Array.CreateInstance(typeof(int), new[] { 4 }, new[] { 1 }), "NonZeroLowerBound" },
        { new int[1], "InsufficientSpace" },
        { new string[4], "Invalid_Array_Type" },
        { new long[4], "Invalid_Array_Type" },
    };

    [Theory]
    [MemberData(nameof(RefusedUntypedTargets))]
    public void Untyped_copy_refuses_unfit_arrays(Array array, string message)
    {
        ICollection list = new LinkedList<int>(new[] { 1, 2 });
        Assert.StartsWith(message, Assert.Throws<ArgumentException>(() => list.CopyTo(array, 0)).Message);
    }

    [Fact]
    public void Untyped_copy_fills_object_arrays_and_stops_at_a_refused_value()
    {
        ICollection numbers = new LinkedList<int>(new[] { 1, 2 });
        var boxes = new object[3];
        // Starts at slot 1, so slot 0 stays null and the numbers are boxed into the slots after
        // it.
        numbers.CopyTo(boxes, 1);
        Assert.Equal(new object?[] { null, 1, 2 }, boxes);

        // The list's element type and the array's are both reference types, so the mismatch shows
        // up at the value 3, after "a" has been written.
        ICollection mixed = new LinkedList<object>(new object[] { "a", 3, "c" });
        var strings = new string[3];
        Assert.Equal("Invalid_Array_Type", Assert.Throws<ArgumentException>(() => mixed.CopyTo(strings, 0)).Message);
        // The copy is not rolled back: a caller that catches the error is left with a partly
        // filled array.
        Assert.Equal(new[] { "a", null, null }, strings);
    }

    [Fact]
    public void SyncRoot_is_one_object_and_the_list_is_not_synchronized()
    {
        var list = new LinkedList<int>();
        // Repeated reads must give one object, or callers locking on it would not exclude each
        // other.
        Assert.Same(list.SyncRoot, list.SyncRoot);
        Assert.False(list.IsSynchronized);
    }

    [Fact]
    public void A_saved_list_and_a_saved_enumerator_restore_where_they_were()
    {
        var list = new LinkedList<int>(new[] { 1, 2, 3 });
        // With an int list this removes by value, not by position. Together with the next line it
        // makes the contents 1,3,4.
        list.Remove(2);
        list.AddLast(4);
        var walking = list.GetEnumerator();
        walking.MoveNext();
        // The second step leaves the enumerator on 3, the position the resumed one must report.
        walking.MoveNext();

        var listForm = new SavedForm();
        list.GetObjectData(listForm);
        var restored = new LinkedList<int>(listForm);
        // The constructor does not load the values yet; they arrive when deserialization
        // completes.
        Assert.Empty(restored);

        var enumeratorForm = new SavedForm();
        walking.GetObjectData(enumeratorForm);
        // Enters the restored list as the one the enumerator walks, so that the resumed enumerator
        // is tied to it.
        enumeratorForm.AddValue(LinkedList<int>.Enumerator.LinkedListName, restored);
        var resumed = new LinkedList<int>.Enumerator(enumeratorForm);
        // Completes the list too: OnDeserialization is not called on restored in this test, yet it
        // holds 1,3,4 afterwards.
        resumed.OnDeserialization(null);

        Assert.Equal(new[] { 1, 3, 4 }, ToArray(restored));
        Assert.Equal(3, resumed.Current);
        Assert.True(resumed.MoveNext());
        Assert.Equal(4, resumed.Current);
        Assert.False(resumed.MoveNext());
    }

    [Fact]
    public void An_empty_list_saves_no_values_and_restores_empty()
    {
        var form = new SavedForm();
        new LinkedList<int>().GetObjectData(form);
        // An empty list leaves the values entry out, so its absence is no error when the count is
        // 0. With a count above 0 it is, as the test of missing parts shows.
        Assert.False(form.TryGetValue<int[]>(LinkedList<int>.ValuesName, out _));

        var restored = new LinkedList<int>(form);
        restored.OnDeserialization(null);
        Assert.Empty(restored);
    }

    [Fact]
    public void An_enumerator_saved_at_the_end_restores_ended()
    {
        var list = new LinkedList<int>(new[] { 1, 2 });
        var ended = list.GetEnumerator();
        // The body is empty because just the position past the last value is wanted.
        while (ended.MoveNext())
        {
        }

        var form = new SavedForm();
        ended.GetObjectData(form);
        // The form is used as it was saved, so the list to walk has to come from the enumerator's
        // own entries.
        var resumed = new LinkedList<int>.Enumerator(form);
        resumed.OnDeserialization(null);
        Assert.False(resumed.MoveNext());
    }

    [Fact]
    public void Restoring_without_the_saved_parts_is_a_serialization_error()
    {
        // The form claims two values but has no values entry, which is noticed by
        // OnDeserialization and not by the constructor.
        var form = new SavedForm();
        form.AddValue(LinkedList<int>.VersionName, 3);
        form.AddValue(LinkedList<int>.CountName, 2);
        var list = new LinkedList<int>(form);
        Assert.Equal("MissingValues", Assert.Throws<SerializationException>(() => list.OnDeserialization(null)).Message);
        Assert.Empty(list);

        // A default enumerator was never given a form, so it has nothing to restore from.
        var enumerator = default(LinkedList<int>.Enumerator);
        Assert.Equal("InvalidOnDeser", Assert.Throws<SerializationException>(() => enumerator.OnDeserialization(null)).Message);
        Assert.Equal("info", Assert.Throws<ArgumentNullException>(() => new LinkedList<int>().GetObjectData(null!)).ParamName);
    }
}
