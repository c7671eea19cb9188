/*
 * Checks the library's random generator: the exact sequence for given seeds, the limits of its
 * instance methods and the static Range helpers. The seeded values are compared exactly, whereas
 * the static draws have no seed here and are checked by range alone.
 */
using Orn.Pell.Core;
using PellRandom = Orn.Pell.Core.Random;

namespace Core.Portable.Tests;

public class RandomTests
{
    // Pinned: a change of the runtime's seeded algorithm would change what the server computes too.
    [Theory]
    [InlineData(0, 1559595546, 1755192844, 1649316166)]
    [InlineData(12345, 143337951, 150666398, 1663795458)]
    public void SeededSequence_IsPinned(int seed, int first, int second, int third)
    {
        var random = new PellRandom(seed);
        Assert.Equal(new[] { first, second, third }, new[] { random.Next(), random.Next(), random.Next() });
    }

    [Fact]
    public void Bounds()
    {
        var random = new PellRandom(7);
        Assert.Equal(0, random.Next(1));
        // A limit of 0 is allowed and gives 0, and equal bounds give that bound. Negative or
        // reversed limits throw.
        Assert.Equal(0, random.Next(0));
        Assert.Equal(5, random.Next(5, 5));
        Assert.InRange(random.Next(-3, 3), -3, 2);
        Assert.InRange(random.NextDouble(), 0.0, 0.9999999999);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(2, 1));
    }

    [Fact]
    public void StaticRanges_StayWithinTheirBounds()
    {
        for (int i = 0; i < 50; i++)
        {
            // The upper bound is excluded for integers, so 6 must not appear. The floating-point
            // checks below accept both ends.
            Assert.InRange(PellRandom.Range(3, 6), 3, 5);
            Assert.InRange(PellRandom.Range(1.5, 2.5), 1.5, 2.5);
            Assert.InRange(PellRandom.Range(-1f, 1f), -1f, 1f);
        }
    }
}
