/*
 * Pins the arithmetic of the normal-distribution generator by feeding it scripted uniform draws,
 * so that each expected value follows from r = sqrt(-2 ln u1) and the angle 2 pi u2.
 */
namespace Game.Tests.Battle.BattleContexts;

public class RngGaussTests
{
    // u1 = e^-2 gives r = 2; u2 = 1/8 gives the angle pi/4.
    private static readonly double[] Draws = [Math.Exp(-2), 0.125, Math.Exp(-2), 0.25];

    [Fact]
    public void NextGivesTheFirstOfAPairThenItsStoredSecondThenANewPair()
    {
        var gauss = new RngGauss(new ScriptedRandom(Draws));

        Assert.Equal(10 + 1.5 * Math.Sqrt(2), gauss.Next(10, 1.5f), 9);
        // Cosine and sine of pi/4 are equal, so the stored second value matches the first: 10 +
        // 1.5 * 2 * 0.7071 = 12.12.
        Assert.Equal(10 + 1.5 * Math.Sqrt(2), gauss.Next(10, 1.5f), 9);
        // The second pair: angle pi/2, so (0, 2).
        Assert.Equal(-1, gauss.Next(-1, 4), 9);
        Assert.Equal(7, gauss.Next(-1, 4), 9);
    }

    [Fact]
    public void GetValueTakesTheFirstOfOnePairFromTheGivenSource()
    {
        var source = new ScriptedRandom(Draws);

        Assert.Equal(2 * Math.Sqrt(2) + 1, RngGauss.GetValue(source, 1, 2), 9);
        // A stored second value would give sqrt(2) here; 0 shows that the call drew a new pair.
        Assert.Equal(0, RngGauss.GetValue(source, 0, 1), 9);
    }

    [Fact]
    public void AFirstUniformValueOfZeroIsDrawnAgainRatherThanGivingInfinity()
    {
        // The logarithm of 0 is infinite, so 0 is skipped; the next two draws give r = 2 and the
        // angle pi, hence -2.
        var value = RngGauss.GetValue(new ScriptedRandom([0, Math.Exp(-2), 0.5]), 0, 1);

        Assert.Equal(-2, value, 9);
    }

    private sealed class ScriptedRandom(double[] values) : Random
    {
        private int _next;

        /// <summary>
        /// Drawing more values than were scripted runs off the array and fails the test.
        /// </summary>
        public override double NextDouble() => values[_next++];
    }
}
