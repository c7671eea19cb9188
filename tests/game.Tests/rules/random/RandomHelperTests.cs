/*
 * Pins RandomHelper to fixed results, so that a given seed keeps giving the same draw. Chances and
 * weighted picks are then checked against the integer Range, which makes the values in the first
 * test the base for the later ones.
 */
using Orn.Pell.Core.Types;
using Trn.Ost.Portable;

namespace Game.Tests.Rules.Random;

public class RandomHelperTests
{
    [Theory]
    [InlineData(0L, 100L, 1L, 21L)]
    [InlineData(0L, 100L, 0L, 93L)]
    [InlineData(1L, 101L, 12345L, 19L)]
    [InlineData(0L, 1000L, -5L, 929L)]
    [InlineData(5L, 5L, 77L, 5L)]
    public void TheCoreDrawGivesTheSharedValues(long from, long to, long seed, long expected) =>
        Assert.Equal(expected, RandomHelper.Range(from, to, seed));

    [Fact]
    public void SeedsCombineByWrappingProductsAndXor()
    {
        Assert.Equal(20057, RandomHelper.CombineSeed(1L, 2L));
        // long.MaxValue * 1123 overflows and must wrap, hence unchecked. The long and int
        // overloads use different multipliers, so dropping the L suffixes changes the seed.
        Assert.Equal(unchecked((long.MaxValue * 1123) ^ (2L * 4643) ^ (3L * 9337)), RandomHelper.CombineSeed(long.MaxValue, 2L, 3L));
        Assert.Equal((1 * 1259) ^ (2 * 3767) ^ (3 * 8634), RandomHelper.CombineSeed(1, 2, 3));
    }

    [Theory]
    [InlineData(-7L)]
    [InlineData(0L)]
    [InlineData(42L)]
    [InlineData(long.MinValue)]
    public void ChancesAndFloatDrawsFollowTheCoreDraw(long seed)
    {
        Assert.False(RandomHelper.Chance(0f, seed));
        Assert.True(RandomHelper.Chance(100f, seed));
        // A draw from 1 to 100 succeeds at or below the chance, so 0 cannot succeed and 100 cannot
        // fail.
        Assert.Equal(RandomHelper.Range(1, 101, seed) <= 50, RandomHelper.Chance(Fixed64.FromInt32(50), seed));
        Assert.Equal(9, RandomHelper.Range(9, 9, seed));

        var draw = RandomHelper.Range(0f, 1f, seed);
        // Float draws fall on steps of 1/2^20, so the highest is one step below 1 and the scaled
        // draw has no fraction.
        Assert.InRange(draw, 0f, 1f - (1f / (1 << 20)));
        Assert.Equal(0f, (draw * (1 << 20)) % 1f);
    }

    [Fact]
    public void WeightedPicksSkipEmptyWeightsAndReturnNothingWithoutWeight()
    {
        var items = new List<(string name, int weight)> { ("a", 0), ("b", 5), ("c", 0) };

        for (var seed = -3L; seed < 20; seed++)
        {
            Assert.Equal("b", items.RollItem(seed, item => item.weight).name);
        }

        // With a total weight of 0 there is nothing to land on, and the pick is the tuple's
        // default rather than an exception.
        Assert.Equal(default, new List<(string, int)> { ("a", 0) }.RollItem(3, item => item.Item2));
    }

    [Fact]
    public void AWeightedPickFallsOnTheItemWhoseShareHoldsTheDraw()
    {
        var items = new List<(string name, long weight)> { ("first", 3), ("second", 2) };

        for (var seed = 0L; seed < 40; seed++)
        {
            var expected = RandomHelper.Range(0L, 5L, seed) < 3 ? "first" : "second";
            Assert.Equal(expected, items.RollItemLongWeight(seed, item => item.weight).name);
        }
    }
}
