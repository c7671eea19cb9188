/*
 * Checks the Shuffle and MostSuitable extensions with scripted delegates, so that the order of
 * swaps and the choice among equals are exact.
 */
using Trn.Ost.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class EnumerableExtensionsTests
{
    [Fact]
    public void ShuffleSwapsEachIndexFromTheLastWithTheIndexTheGeneratorGives()
    {
        var list = new List<string> { "a", "b", "c", "d" };
        var asked = new List<int>();
        // One answer per expected call: a fourth question would make Dequeue throw. The answer 2
        // for index 2 swaps an element with itself.
        var answers = new Queue<int>([0, 2, 0]);

        list.Shuffle(i =>
        {
            asked.Add(i);
            return answers.Dequeue();
        });

        // i=3 <-> 0: d b c a; i=2 <-> 2: unchanged; i=1 <-> 0: b d c a.
        Assert.Equal([3, 2, 1], asked);
        Assert.Equal(["b", "d", "c", "a"], list);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShuffleOfFewerThanTwoElementsAsksNothing(int count)
    {
        var list = Enumerable.Range(0, count).ToList();

        // The generator throws when asked, so the test passes only if it is not called.
        list.Shuffle(_ => throw new InvalidOperationException("asked"));

        Assert.Equal(count, list.Count);
    }

    [Fact]
    public void MostSuitableKeepsTheEarliestOfTheBestAndSkipsRejectedElements()
    {
        // "b" and "c" tie at 7 once "d" is rejected, which shows that the earlier one is kept.
        var items = new[] { ("a", 3), ("b", 7), ("c", 7), ("d", 9) };

        Assert.Equal("b", items.MostSuitable(item => item.Item2, item => item.Item1 != "d").Item1);
        Assert.Equal("d", items.MostSuitable(item => item.Item2).Item1);
        // The comparison is reversed, so the smallest key, 3, counts as best.
        Assert.Equal("a", items.MostSuitable(item => item.Item2, (key, best) => best.CompareTo(key), _ => true).Item1);
        // Here the delegate itself decides whether an item replaces the best so far; it says yes
        // only to "c", and "d" does not displace it.
        Assert.Equal("c", items.MostSuitable((item, best) => item.Item1 == "c").Item1);
        // With all items rejected the result is the default tuple, whose string is null, and not
        // an exception.
        Assert.Null(items.MostSuitable(item => item.Item2, _ => false).Item1);
    }
}
