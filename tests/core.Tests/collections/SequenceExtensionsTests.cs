/*
 * Checks the sequence helpers: picking a best element, pairing neighbours, finding an index and
 * viewing a dictionary as its entry set. The tests run them over small arrays and compare plain
 * results. Where laziness or release of the source matters, TrackedSequence wraps the items and
 * records that its enumerator was finished or disposed.
 */
namespace Core.Tests.Collections;

using Trn.Linq;

public class SequenceExtensionsTests
{
    private sealed record Item(string Name, int Score);

    /// <summary>
    /// b and c tie on the top score, so a test can tell whether the first or the last of equals was
    /// taken.
    /// </summary>
    private static readonly Item[] Items = { new("a", 3), new("b", 7), new("c", 7), new("d", 5) };

    [Fact]
    public void MostSuitable_takes_the_first_of_the_best_keys()
    {
        Assert.Equal("b", Items.MostSuitable(item => item.Score)!.Name);
        // The filter drops both 7s, leaving scores 3 and 5, so d wins.
        Assert.Equal("d", Items.MostSuitable(item => item.Score, item => item.Score < 7)!.Name);
        // The comparer is reversed: a positive result means the candidate has the smaller key, so
        // a wins with 3.
        Assert.Equal("a", Items.MostSuitable(item => item.Score, (candidate, best) => best - candidate, _ => true)!.Name);
    }

    [Fact]
    public void MostSuitable_of_nothing_is_the_default()
    {
        Assert.Null(Array.Empty<Item>().MostSuitable(item => item.Score));
        Assert.Null(Items.MostSuitable(item => item.Score, _ => false));
        Assert.Equal(0, Array.Empty<int>().MostSuitable((candidate, best) => candidate > best));
    }

    [Fact]
    public void MostSuitable_by_value_comparison()
    {
        // The delegate decides whether a candidate replaces the best so far. Answering false
        // throughout keeps the first element.
        Assert.Equal("a", Items.MostSuitable((_, _) => false)!.Name);
        // With >= a tie also replaces, so c takes over from b.
        Assert.Equal("c", Items.MostSuitable((candidate, best) => candidate.Score >= best.Score)!.Name);
        Assert.Equal("d", Items.MostSuitable((candidate, best) => candidate.Score > best.Score, item => item.Name != "b" && item.Name != "c")!.Name);
    }

    [Fact]
    public void MostSuitable_computes_keys_only_for_accepted_elements_and_releases_the_source()
    {
        var keyed = new List<string>();
        var source = new TrackedSequence<Item>(Items);

        Items.MostSuitable(item => { keyed.Add(item.Name); return item.Score; }, item => item.Name != "b");
        // The key of a (3) is computed, then b throws in the middle of the walk. The source must
        // be released on that path too.
        Assert.Throws<InvalidOperationException>(() => source.MostSuitable(item => item.Score < 7 ? item.Score : throw new InvalidOperationException()));

        Assert.Equal(new[] { "a", "c", "d" }, keyed);
        Assert.True(source.Disposed);
    }

    [Theory]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 1 }, "")]
    [InlineData(new[] { 1, 2, 3 }, "1-2,2-3")]
    [InlineData(new[] { 4, 1, 9, 2 }, "4-1,1-9,9-2")]
    public void Pairwise_yields_one_result_per_adjacent_pair(int[] source, string expected)
    {
        // n elements give n - 1 results, so empty and single-element sources both join to an empty
        // string.
        Assert.Equal(expected, string.Join(",", source.Pairwise((a, b) => $"{a}-{b}")));
    }

    [Fact]
    public void Pairwise_is_lazy_walks_afresh_each_time_and_refuses_a_reset()
    {
        var calls = 0;
        var source = new TrackedSequence<int>(new[] { 1, 2, 3 });
        var pairs = source.Pairwise((a, b) => { calls++; return a + b; });
        Assert.Equal(0, calls);

        Assert.Equal(new[] { 3, 5 }, pairs.ToArray());
        Assert.Equal(new[] { 3, 5 }, pairs.ToArray());
        // Two walks over two pairs make four calls, which shows that results are not cached
        // between walks.
        Assert.Equal(4, calls);

        using (var enumerator = pairs.GetEnumerator())
        {
            enumerator.MoveNext();
            Assert.Throws<NotSupportedException>(() => enumerator.Reset());
        }

        Assert.True(source.Disposed);
    }

    [Fact]
    public void FindIndex_gives_the_first_match_or_minus_one()
    {
        IList<int> numbers = new[] { 5, 8, 3, 8 };
        Assert.Equal(1, numbers.FindIndex(n => n == 8));
        Assert.Equal(-1, numbers.FindIndex(n => n == 4));
        Assert.Equal(-1, Array.Empty<int>().FindIndex(_ => true));
    }

    [Fact]
    public void The_entry_set_of_a_dictionary_is_the_dictionary()
    {
        var dictionary = new Dictionary<string, int> { ["a"] = 1 };
        IDictionary<string, int> asInterface = dictionary;
        // The same instance comes back, not a copy, whether the dictionary is typed as the class
        // or as the interface.
        Assert.Same(dictionary, dictionary.entrySet());
        Assert.Same(dictionary, asInterface.entrySet());
    }

    private sealed class TrackedSequence<T>(IEnumerable<T> items) : IEnumerable<T>
    {
        public bool Disposed { get; private set; }

        public IEnumerator<T> GetEnumerator()
        {
            try
            {
                foreach (var item in items)
                {
                    yield return item;
                }
            }
            finally
            {
                // The finally block of an iterator runs when the walk ends or when the enumerator
                // is disposed part-way. An enumerator that was not advanced has not entered the
                // try, so disposing it leaves the flag false.
                Disposed = true;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
