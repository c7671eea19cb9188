/*
 * Checks that EngineRandom repeats its sequence from a seed and keeps its draws in range, by
 * comparing two instances with the same seed over 500 rounds.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Random;

public class EngineRandomTests
{
    [Fact]
    public void One_seed_gives_one_sequence_and_draws_stay_in_their_ranges()
    {
        var first = new EngineRandom();
        var second = new EngineRandom();
        first.InitState(42);
        second.InitState(42);
        // ToList makes the draws once; a lazy query would draw new numbers in each assertion
        // below.
        var draws = Enumerable.Range(0, 500).Select(_ => (first.value, first.Range(-2f, 3f), first.Range(3, 7), first.insideUnitCircle)).ToList();

        Assert.Equal(draws, Enumerable.Range(0, 500).Select(_ => (second.value, second.Range(-2f, 3f), second.Range(3, 7), second.insideUnitCircle)));
        Assert.All(draws, d => Assert.InRange(d.Item1, 0f, 1f));
        Assert.All(draws, d => Assert.InRange(d.Item2, -2f, 3f));
        // The upper bound of the whole-number Range is exclusive, so 7 must not come up.
        Assert.All(draws, d => Assert.InRange(d.Item3, 3, 6));
        Assert.All(draws, d => Assert.True(d.Item4.Length() <= 1f));
        Assert.Equal([3, 4, 5, 6], draws.Select(d => d.Item3).Distinct().Order());
        // An empty range gives its lower bound.
        Assert.Equal(5, first.Range(5, 5));
    }
}
