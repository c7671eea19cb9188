/*
 * Checks the operators that return one element, a count or a yes/no answer, together with the
 * forms that select by run-time type. Two data tables drive the plain cases, one for failures with
 * their messages and one for results. The other tests use CountingSequence to measure how much of
 * the source a call reads, or a special collection to show that it is not enumerated at all. The
 * last test separates null arguments rejected at the call from those that fail only when used.
 */
using Orn.Pell.Core.Collections;
using Orn.Pell.Core.Collections.Linq;

namespace Core.Portable.Tests.Collections.Linq;

public class LinqElementTests
{
    private static readonly Func<int, bool> Even = x => x % 2 == 0;

    /// <summary>
    /// Each row holds a call, its source and the full message. The wording depends on whether a
    /// predicate was given ("matching") and on whether too few or too many elements qualified; the
    /// OrDefault forms still fail on too many.
    /// </summary>
    public static TheoryData<Func<ILinqEnumerable<int>, int>, int[], string> Failures => new()
    {
        { w => w.First(), Array.Empty<int>(), "Sequence contains no elements" },
        { w => w.First(Even), new[] { 1, 3 }, "Sequence contains no matching element" },
        { w => w.Last(), Array.Empty<int>(), "Sequence contains no elements" },
        { w => w.Last(Even), new[] { 1 }, "Sequence contains no matching element" },
        { w => w.Single(), Array.Empty<int>(), "Sequence contains no elements" },
        { w => w.Single(), new[] { 1, 2 }, "Sequence contains more than one element" },
        { w => w.Single(Even), new[] { 1 }, "Sequence contains no matching element" },
        { w => w.Single(Even), new[] { 2, 4 }, "Sequence contains more than one matching element" },
        { w => w.SingleOrDefault(), new[] { 1, 2 }, "Sequence contains more than one element" },
        { w => w.SingleOrDefault(Even), new[] { 2, 4 }, "Sequence contains more than one matching element" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void ElementAccess_FailsWithTheExactMessage(Func<ILinqEnumerable<int>, int> access, int[] source, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(() => access(LinqWrapper.Wrap(source)));
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// Results over 1, 2, 3, 4. The two rows expecting 0 show that a lookup without a match gives
    /// default(int), which a caller cannot tell from a real 0 in the source.
    /// </summary>
    public static TheoryData<Func<ILinqEnumerable<int>, int>, int> Answers => new()
    {
        { w => w.First(), 1 },
        { w => w.First(Even), 2 },
        { w => w.FirstOrDefault(x => x > 9), 0 },
        { w => w.Last(), 4 },
        { w => w.Last(Even), 4 },
        { w => w.LastOrDefault(x => x < 2), 1 },
        { w => w.Single(x => x == 3), 3 },
        { w => w.SingleOrDefault(x => x > 9), 0 },
        { w => w.Count(), 4 },
        { w => w.Count(Even), 2 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void ElementAccess_Answers(Func<ILinqEnumerable<int>, int> access, int expected)
    {
        // CountingSequence is not a collection, so Count and Last have to be answered by
        // enumeration here.
        Assert.Equal(expected, access(LinqWrapper.Wrap(new CountingSequence<int>(1, 2, 3, 4))));
    }

    [Fact]
    public void Defaults_OfEmptySequences()
    {
        Assert.Null(LinqWrapper.Empty<string>().FirstOrDefault());
        Assert.Equal(0, LinqWrapper.Empty<int>().LastOrDefault());
        Assert.Equal(0, LinqWrapper.Empty<int>().SingleOrDefault());
        // With no elements the predicate is not applied, so All holds even for one that returns
        // false, and Any fails even for one that returns true.
        Assert.True(LinqWrapper.Empty<int>().All(x => false));
        Assert.False(LinqWrapper.Empty<int>().Any(x => true));
        Assert.False(LinqWrapper.Empty<int>().Any());
    }

    [Fact]
    public void SingleWithPredicate_ReadsTheWholeSequenceBeforeFailing()
    {
        var source = new CountingSequence<int>(2, 4, 5, 7);
        int applied = 0;
        // The first operand is true on each call and only serves to count. The match at 4 already
        // rules out a single result, yet 5 and 7 are still read and tested, which gives 4 for both
        // counters.
        Assert.Throws<InvalidOperationException>(() => LinqWrapper.Wrap(source).Single(x => ++applied > 0 && x % 2 == 0));
        Assert.Equal(4, source.Reads);
        Assert.Equal(4, applied);
    }

    [Fact]
    public void Single_FailsWhenTheSecondElementIsRead()
    {
        var source = new CountingSequence<int>(1, 2, 3);
        Assert.Throws<InvalidOperationException>(() => LinqWrapper.Wrap(source).Single());
        // Without a predicate the second element settles the failure, so 3 stays unread, unlike in
        // the predicate form.
        Assert.Equal(2, source.Reads);
    }

    [Fact]
    public void EarlyAnswers_StopReading()
    {
        var source = new CountingSequence<int>(1, 2, 3, 4);
        ILinqEnumerable<int> wrapper = LinqWrapper.Wrap(source);
        // Each call starts a new enumeration while Reads keeps growing: Any() reads 1 element,
        // then Any(x == 2), All(x < 2) and First(Even) read 2 each, giving totals of 1, 3, 5 and
        // 7.
        Assert.True(wrapper.Any());
        Assert.Equal(1, source.Reads);
        Assert.True(wrapper.Any(x => x == 2));
        Assert.Equal(3, source.Reads);
        Assert.False(wrapper.All(x => x < 2));
        Assert.Equal(5, source.Reads);
        Assert.Equal(2, wrapper.First(Even));
        Assert.Equal(7, source.Reads);
    }

    [Fact]
    public void CountAndContains_AskAStoredCollection()
    {
        var set = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "a" };
        // The set ignores case, so finding "A" shows that its own Contains is used. The same
        // lookup in a plain sequence falls back to default equality and fails.
        Assert.True(LinqWrapper.Wrap(set).Contains("A"));
        Assert.False(LinqWrapper.Wrap(new CountingSequence<string>("a")).Contains("A"));
        Assert.Equal(3, LinqWrapper.Wrap(new UnreadableCollection()).Count());
    }

    [Fact]
    public void SubtypeForms_SelectByRunTimeType()
    {
        // The typed forms are called on the concrete class, so this cast also requires Wrap to
        // return a LinqEnumerable.
        var wrapper = (LinqEnumerable<object?>)LinqWrapper.Wrap(new object?[] { null, "a", 1, "bb", 2 });
        Assert.Equal(new[] { "a", "bb" }, wrapper.OfType<string>());
        Assert.Equal(new[] { "bb" }, wrapper.OfType<string>(s => s.Length > 1));
        // The type test comes before the predicate: null and the strings are dropped, and only 1
        // and 2 are compared.
        Assert.Equal(new[] { 2 }, wrapper.Where<int>(x => x > 1));
        Assert.Equal("a", wrapper.FirstOrDefault<string>());
        Assert.Equal("bb", wrapper.LastOrDefault<string>());
        Assert.Equal(1, wrapper.FirstOrDefault<int>(x => x < 2));
        Assert.Equal(0, wrapper.LastOrDefault<int>(x => x > 5));
        Assert.Null(wrapper.FirstOrDefault<Exception>());
    }

    [Fact]
    public void MissingArguments_FailAtTheCallOrAtTheFirstApplication()
    {
        ILinqEnumerable<int> empty = LinqWrapper.Empty<int>();
        // A null predicate is called only when there is an element to test, so an empty source
        // hides it. Select, SumInteger and Concat instead check their argument at once, even on an
        // empty source.
        Assert.False(empty.Any(null!));
        Assert.Empty(empty.Where(null!));
        empty.ForEach(null!);
        Assert.Throws<ArgumentNullException>(() => empty.Select<int>(null!));
        Assert.Throws<ArgumentNullException>(() => empty.SumInteger(null!));
        Assert.Throws<ArgumentNullException>(() => empty.Concat(null!));
        // With one element the null predicate is really invoked, so the error is a
        // NullReferenceException and not an ArgumentNullException.
        Assert.Throws<NullReferenceException>(() => LinqWrapper.Wrap(new[] { 1 }).Where(null!).ToList());
        // Wrapping null succeeds; the failure comes from the first operator applied, and for Where
        // and OrderBy already at the call, before any enumeration.
        ILinqEnumerable<int> missing = LinqWrapper.Wrap<int>(null);
        Assert.Throws<ArgumentNullException>(() => missing.Where(Even));
        Assert.Throws<ArgumentNullException>(() => missing.First());
        Assert.Throws<ArgumentNullException>(() => missing.OrderBy(x => x, (a, b) => 0));
    }

    /// <summary>
    /// Implements IEnumerable&lt;int&gt; again so that generic enumeration throws, while the
    /// inherited Count still gives 3. A Count operator that walked the elements that way would fail
    /// the test.
    /// </summary>
    private sealed class UnreadableCollection : System.Collections.ObjectModel.Collection<int>, IEnumerable<int>
    {
        public UnreadableCollection()
            : base(new List<int> { 1, 2, 3 })
        {
        }

        IEnumerator<int> IEnumerable<int>.GetEnumerator() => throw new InvalidOperationException("enumerated");
    }
}
