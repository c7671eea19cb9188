/*
 * Checks the lagged generator behind Randomizer, first on an unmixed table whose draws can be
 * worked out by hand, then on seeded ones.
 */
using Orn.Pell.Core;

namespace Core.Portable.Tests;

public class RandomizerTests
{
    [Fact]
    public void Draws_AreTheLaggedDifference()
    {
        // sid 0 fills 0..97: the first 33 draws are 1 - 65 + 1 and the like, then the lag of 33 reaches the new values.
        var randomizer = new Randomizer(0, false);
        int[] draws = Enumerable.Range(0, 35).Select(_ => randomizer.GetInt()).ToArray();
        Assert.All(draws.Take(33), d => Assert.Equal(-63, d));
        // This is 34 - (-63), and the next draw is 35 - (-63). Neither adds the 1 that the
        // negative differences received.
        Assert.Equal(97, draws[33]);
        Assert.Equal(98, draws[34]);
    }

    [Fact]
    public void SameSid_GivesTheSameSequence()
    {
        var a = new Randomizer(42);
        var b = new Randomizer(42, true);
        var c = new Randomizer(42, false);
        // Regenerate must bring an instance built with false to the state the other constructors
        // reach.
        c.Regenerate();
        for (int i = 0; i < 200; i++)
        {
            int value = a.GetInt();
            Assert.Equal(value, b.GetInt());
            Assert.Equal(value, c.GetInt());
        }
    }

    [Fact]
    public void GetInt_InARange()
    {
        var randomizer = new Randomizer(0, false);
        // Both ends are included: the draw is -63, its magnitude modulo the span of 10 is 3, and
        // min 0 is added.
        Assert.Equal(3, randomizer.GetInt(0, 9));
        Assert.Equal(63 + 3, randomizer.GetInt(3, 2)); // an empty span gives the magnitude plus min
        Assert.Equal(5, randomizer.GetInt(5, 5));
        var seeded = new Randomizer(123);
        for (int i = 0; i < 100; i++)
        {
            Assert.InRange(seeded.GetInt(-2, 2), -2, 2);
            Assert.Equal(5, seeded.GetInt(5, 5));
        }
    }
}
