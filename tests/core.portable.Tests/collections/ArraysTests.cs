/*
 * Checks the array helpers and the AddRange extension for collections. The copy tests fix an
 * unusual count and the state left after a failure, and two private collection types at the end
 * provoke a failing AddRange.
 */
using Orn.Pell.Core.Collections;

namespace Core.Portable.Tests.Collections;

public class ArraysTests
{
    [Fact]
    public void CopyTo_WithCount_CopiesCountPlusOne()
    {
        int[] target = new int[5];
        // The count acts as the last index to copy, so 2 copies the indexes 0, 1 and 2. To copy n
        // elements, pass n - 1.
        Arrays.CopyTo(new[] { 1, 2, 3, 4, 5 }, target, 2);
        Assert.Equal(new[] { 1, 2, 3, 0, 0 }, target);
    }

    [Fact]
    public void CopyTo_OfAnEmptySource_CopiesNothing()
    {
        int[] target = { 9 };
        Arrays.CopyTo(Array.Empty<int>(), target);
        // By the same rule, -1 copies nothing.
        Arrays.CopyTo(new[] { 1 }, target, -1);
        Assert.Equal(new[] { 9 }, target);
    }

    [Fact]
    public void CopyTo_BeyondEitherArray_FailsAfterTheElementsBefore()
    {
        int[] shortTarget = new int[2];
        Assert.Throws<IndexOutOfRangeException>(() => Arrays.CopyTo(new[] { 1, 2, 3 }, shortTarget));
        // Elements are copied one by one with no length check up front, so those written before
        // the failure stay in the target.
        Assert.Equal(new[] { 1, 2 }, shortTarget);
        int[] target = new int[4];
        Assert.Throws<IndexOutOfRangeException>(() => Arrays.CopyTo(new[] { 1, 2 }, target, 3));
        Assert.Equal(new[] { 1, 2, 0, 0 }, target);
    }

    [Fact]
    public void Access()
    {
        string[] array = { "a", "b" };
        Arrays.SetValue(array, 1, "c");
        Assert.Equal("c", Arrays.GetValue(array, 1));
        Assert.Equal(2, Arrays.GetLength(array));
        Assert.Equal(2L, Arrays.GetLongLength(array));
        Assert.Throws<IndexOutOfRangeException>(() => Arrays.GetValue(array, 2));
    }

    [Fact]
    public void AddRange_AppendsInOrderToAnyCollection()
    {
        var list = new List<int> { 1 };
        list.AddRange(new[] { 2, 3 });
        ICollection<int> set = new SortedSet<int> { 9 };
        // The sorted set puts the added 1 and 2 before its 9, while the linked list below shows
        // the order in which elements are added.
        set.AddRange(Enumerable.Range(1, 2));
        var linked = new LinkedList<int>();
        ((ICollection<int>)linked).AddRange(new[] { 3, 1, 2 });
        Assert.Equal(new[] { 1, 2, 3 }, list);
        Assert.Equal(new[] { 1, 2, 9 }, set);
        Assert.Equal(new[] { 3, 1, 2 }, linked);
    }

    [Fact]
    public void AddRange_ReleasesTheEnumeratorOnFailure()
    {
        var source = new TrackedSequence();
        ICollection<int> readOnly = new ReadOnlyCollectionAdapter();
        Assert.Throws<NotSupportedException>(() => readOnly.AddRange(source));
        Assert.True(source.Disposed);
    }

    private sealed class TrackedSequence : IEnumerable<int>
    {
        public bool Disposed { get; private set; }

        public IEnumerator<int> GetEnumerator()
        {
            // The finally block runs on early exit only if the enumerator is disposed. The failing
            // Add comes after the first element was yielded, so the iterator is paused inside the
            // try at that point.
            try
            {
                yield return 1;
            }
            finally
            {
                Disposed = true;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private sealed class ReadOnlyCollectionAdapter : System.Collections.ObjectModel.Collection<int>
    {
        /// <summary>
        /// Collection&lt;T&gt;.Add goes through InsertItem, so this override makes each Add throw.
        /// </summary>
        protected override void InsertItem(int index, int item) => throw new NotSupportedException();
    }
}
