/*
 * Covers binary searches that take the comparison as a struct. BinarySearchFirst returns the first
 * index whose element satisfies the predicate, or the list length if none does; BinarySearchLast
 * returns the last such index, or -1. The list must be sorted so that the predicate flips at most
 * once along it, which is why First is paired with "greater" predicates and Last with "less" ones.
 * The same lookup is checked on the keys of a SortedList.
 */
namespace Core.Tests.Geometry;

using Orn.Qeb.Linq;
using static Orn.Qeb.Linq.BinarySearchExtension;

public class BinarySearchExtensionTests
{
    /// <summary>
    /// With equal elements the start of the run is returned: 3 in 1, 3, 3, 3, 5 gives 1. A value
    /// above the whole list gives the length, and an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 3, 2)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 6, 5)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 0, 0)]
    [InlineData(new[] { 1, 3, 3, 3, 5 }, 3, 1)]
    [InlineData(new[] { 7 }, 7, 0)]
    [InlineData(new[] { 7 }, 8, 1)]
    [InlineData(new int[0], 3, 0)]
    public void First_not_below(int[] list, int value, int expected) =>
        Assert.Equal(expected, list.BinarySearchFirst(value, new StackAllocatedInt32GreaterThanOrEquals()));

    /// <summary>
    /// Strict comparison skips the run of equal elements, so 3 gives index 4, where the 5 stands.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 3, 3, 5 }, 3, 4)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 0, 0)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 5, 5)]
    public void First_above(int[] list, int value, int expected) =>
        Assert.Equal(expected, list.BinarySearchFirst(value, new StackAllocatedInt32GreaterThan()));

    /// <summary>
    /// Here the end of the run is returned, index 3 for the value 3, and -1 if even the first
    /// element is too large.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 3, 2)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 0, -1)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 9, 4)]
    [InlineData(new[] { 1, 3, 3, 3, 5 }, 3, 3)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 1, 0)]
    [InlineData(new int[0], 3, -1)]
    public void Last_not_above(int[] list, int value, int expected) =>
        Assert.Equal(expected, list.BinarySearchLast(value, new StackAllocatedInt32LessThanOrEquals()));

    [Theory]
    [InlineData(new[] { 1, 3, 3, 3, 5 }, 3, 0)]
    [InlineData(new[] { 1, 3, 3, 3, 5 }, 1, -1)]
    public void Last_below(int[] list, int value, int expected) =>
        Assert.Equal(expected, list.BinarySearchLast(value, new StackAllocatedInt32LessThan()));

    /// <summary>
    /// In each row the last two results are one less than the first two, crosswise. For 1.5 the run
    /// fills indexes 1 and 2: first not below is 1 and last below 0, first above is 3 and last not
    /// above 2.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 3, 2, 0)]
    [InlineData(0.5f, 0, 1, 0, -1)]
    [InlineData(2.5f, 3, 4, 3, 2)]
    [InlineData(0f, 0, 0, -1, -1)]
    public void Float_predicates_find_both_boundaries_of_equal_runs(float value, int firstNotBelow, int firstAbove, int lastNotAbove, int lastBelow)
    {
        float[] list = { 0.5f, 1.5f, 1.5f, 2.5f };
        Assert.Equal(firstNotBelow, list.BinarySearchFirst(value, new StackAllocatedFloatGreaterThanOrEquals()));
        Assert.Equal(firstAbove, list.BinarySearchFirst(value, new StackAllocatedFloatGreaterThan()));
        Assert.Equal(lastNotAbove, list.BinarySearchLast(value, new StackAllocatedFloatLessThanOrEquals()));
        Assert.Equal(lastBelow, list.BinarySearchLast(value, new StackAllocatedFloatLessThan()));
    }

    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(1.6f, 2)]
    [InlineData(3f, 3)]
    [InlineData(0f, 0)]
    public void First_float_key_not_below(float key, int expected)
    {
        // SortedList orders by key whatever the insertion order, so the keys sit at 0.5, 1.5, 2.5
        // and a key of 1.6 gives index 2.
        var sorted = new SortedList<float, string> { [2.5f] = "c", [0.5f] = "a", [1.5f] = "b" };
        Assert.Equal(expected, sorted.FindFirstIndexGreaterThanOrEqualTo(key));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(31, 3)]
    public void First_int_key_not_below(int key, int expected)
    {
        var sorted = new SortedList<int, string> { [30] = "c", [10] = "a", [20] = "b" };
        Assert.Equal(expected, sorted.FindFirstIndexGreaterThanOrEqualTo(key));
    }

    [Fact]
    public void A_search_reads_about_log_n_elements_and_a_missing_list_fails_first()
    {
        var probes = 0;
        // The struct may be copied, but the captured counter is shared by its copies.
        var counting = new CountingPredicate(() => probes++);
        var list = Enumerable.Range(0, 1024).ToArray();

        Assert.Equal(700, list.BinarySearchFirst(700, counting));
        // 1024 is 2 to the power 10, so halving needs about ten probes; a linear scan would need
        // 701.
        Assert.InRange(probes, 1, 12);
        probes = 0;
        // The cast gives null a list type so that the extension method binds. The zero count below
        // shows that the check precedes any comparison.
        Assert.Equal("list", Assert.Throws<ArgumentNullException>(() => ((int[])null!).BinarySearchFirst(1, counting)).ParamName);
        Assert.Equal("list", Assert.Throws<ArgumentNullException>(() => ((int[])null!).BinarySearchLast(1, counting)).ParamName);
        Assert.Equal(0, probes);
    }

    private readonly struct CountingPredicate(Action onCall) : ICompareFunctor<int>
    {
        public bool Evaluate(int x, int y)
        {
            onCall();
            // The list element arrives as x and the sought value as y.
            return x >= y;
        }
    }
}
