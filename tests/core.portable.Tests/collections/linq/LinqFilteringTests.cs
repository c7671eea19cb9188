/*
 * Checks the operators that cut, filter, project or copy a wrapped sequence. Most tests compare
 * the output with an expected array, while others record what was read or called to prove that
 * work is deferred and stops early. The copying operators are tested for independence from their
 * source, and ForEach for releasing its enumerator on failure.
 */
using Orn.Pell.Core.Collections;
using Orn.Pell.Core.Collections.Linq;

namespace Core.Portable.Tests.Collections.Linq;

public class LinqFilteringTests
{
    /// <summary>
    /// A count of zero or less gives an empty result, and one beyond the length gives the whole
    /// source without an error.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(-3, new int[0])]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(9, new[] { 1, 2, 3 })]
    public void Take(int count, int[] expected)
    {
        Assert.Equal(expected, LinqWrapper.Wrap(new[] { 1, 2, 3 }).Take(count));
    }

    /// <summary>
    /// Mirrors Take: zero or a negative count skips nothing, and a count beyond the length leaves
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(-3, new[] { 1, 2, 3 })]
    [InlineData(0, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 3 })]
    [InlineData(9, new int[0])]
    public void Skip(int count, int[] expected)
    {
        Assert.Equal(expected, LinqWrapper.Wrap(new[] { 1, 2, 3 }).Skip(count));
    }

    [Fact]
    public void Take_OverAnEndlessSource_StopsReading()
    {
        // The source has no end, so these lines return only if the operators stop reading by
        // themselves. TakeWhile must still read 3 in order to reject it.
        Assert.Equal(new[] { 0, 1 }, LinqWrapper.Wrap(Endless()).Take(2).ToList());
        Assert.Equal(new[] { 0, 1, 2 }, LinqWrapper.Wrap(Endless()).TakeWhile(x => x < 3).ToList());
    }

    [Fact]
    public void SkipWhile_StopsApplyingThePredicateAtTheFirstFailure()
    {
        // Records each predicate call. After 5 fails the test, the later 1s pass through untested,
        // although they would satisfy x < 3.
        var seen = new List<int>();
        var result = LinqWrapper.Wrap(new[] { 1, 5, 1, 1 }).SkipWhile(x => { seen.Add(x); return x < 3; }).ToList();
        Assert.Equal(new[] { 5, 1, 1 }, result);
        Assert.Equal(new[] { 1, 5 }, seen);
    }

    [Fact]
    public void Where_IsDeferred_ToListIsACopy()
    {
        var list = new List<int> { 1, 2 };
        // The filter runs at enumeration, so it sees the 4 added below. The list copied on the
        // next line was filled before that and keeps 1, 2.
        ILinqEnumerable<int> even = LinqWrapper.Wrap(list).Where(x => x % 2 == 0);
        List<int> copy = LinqWrapper.Wrap(list).ToList();
        list.Add(4);
        Assert.Equal(new[] { 2, 4 }, even);
        Assert.Equal(new[] { 2, 4 }, even.ToList());
        Assert.Equal(new[] { 1, 2 }, copy);
    }

    [Fact]
    public void ToList_OfDictionaryKeys_AllowsChangingTheDictionary()
    {
        var dictionary = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        // The loop adds keys, which would break a live enumeration of Keys with an
        // InvalidOperationException. ToList takes the keys first, so "aa" and "bb" can be added,
        // making 4 entries.
        foreach (string key in LinqWrapper.Wrap(dictionary.Keys).ToList())
        {
            dictionary[key + key] = 0;
        }

        Assert.Equal(4, dictionary.Count);
    }

    [Fact]
    public void Projections()
    {
        ILinqEnumerable<string> words = LinqWrapper.Wrap(new[] { "ab", "c" });
        Assert.Equal(new[] { 2, 1 }, words.Select(w => w.Length));
        Assert.Equal(new[] { 'a', 'b', 'c' }, words.SelectMany(w => LinqWrapper.Wrap(w.ToCharArray())));
        // The Type argument does not influence the elements: passing int for a sequence of strings
        // still gives the strings.
        Assert.Equal(new[] { "ab", "c" }, words.ToArray(typeof(int)));
        Assert.Equal(words.ToArray(typeof(string)), words.ToArray(typeof(object)));
    }

    [Fact]
    public void Cast_FailsWhenTheBadElementIsReached()
    {
        var read = new List<string>();
        var wrapper = LinqWrapper.Wrap(new object?[] { "a", null, 1, "b" });
        var error = Record.Exception(() =>
        {
            // Elements are cast one at a time: "a" and null are valid strings and get recorded,
            // the boxed 1 throws, and "b" is not reached.
            foreach (string? item in wrapper.Cast<string?>())
            {
                read.Add(item ?? "null");
            }
        });
        Assert.IsType<InvalidCastException>(error);
        Assert.Equal(new[] { "a", "null" }, read);
    }

    [Fact]
    public void ToDictionary_RejectsRepeatedAndEmptyKeys()
    {
        ILinqEnumerable<string> words = LinqWrapper.Wrap(new[] { "ab", "c" });
        Assert.Equal(new Dictionary<int, string> { [2] = "ab", [1] = "c" }, words.ToDictionary(w => w.Length, w => w));
        // Both words have length 1, so the second insertion meets an existing key. A null key is
        // checked with ThrowsAny, which also accepts subclasses such as ArgumentNullException.
        Assert.Throws<ArgumentException>(() => LinqWrapper.Wrap(new[] { "a", "b" }).ToDictionary(w => w.Length, w => w));
        Assert.ThrowsAny<ArgumentException>(() => words.ToDictionary<string, int>(w => null!, w => 0));
    }

    [Fact]
    public void ForEach_ReleasesTheEnumeratorWhenTheConsumerFails()
    {
        var source = new CountingSequence<int>(1, 2, 3);
        var error = new FormatException();
        // Assert.Same requires the consumer's own exception to arrive unwrapped. Released is set
        // by the sequence's finally block, so it proves that the enumerator was disposed on the
        // way out.
        Assert.Same(error, Record.Exception(() => LinqWrapper.Wrap(source).ForEach(x => throw error)));
        Assert.True(source.Released);
    }

    /// <summary>
    /// Has no exit condition, so only a consumer that stops reading by itself may enumerate it.
    /// </summary>
    private static IEnumerable<int> Endless()
    {
        for (int i = 0; ; i++)
        {
            yield return i;
        }
    }
}
