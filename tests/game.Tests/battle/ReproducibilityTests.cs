/*
 * Plays the same battle twice with one seed and once with another, and compares the traces that
 * Trace collects after each frame.
 */
using Game.Tests.Fixtures;
using Trn.Game.Simulation;

namespace Game.Tests.Battle;

public class ReproducibilityTests
{
    /// <summary>A hash of every unit's position and health after each step, in the group's order.</summary>
    private static List<int> Trace(int seed, int steps)
    {
        using var battle = new BattleFixture(seed, new BattleDesign());
        var units = battle.Game.GetGroup(GameMatcher.Unit);
        var loop = battle.StartLoop();
        var trace = new List<int>();
        for (var i = 0; i < steps && loop.result.Value == null; i++)
        {
            battle.Frame();
            // HashCode is seeded at random per process, so traces can be compared within one run
            // but not stored as expected values.
            var hash = new HashCode();
            foreach (var unit in units.GetEntities())
            {
                hash.Add(unit.position.value);
                hash.Add(unit.unitStats.value.health);
            }
            trace.Add(hash.ToHashCode());
        }
        return trace;
    }

    [Fact]
    public void TheSameSeedGivesTheSameBattleStepByStep()
    {
        var first = Trace(7, 200);

        Assert.Equal(first, Trace(7, 200));
        // A different seed must give another trace; otherwise the equality above would also hold
        // for a battle that ignores its seed.
        Assert.NotEqual(first, Trace(8, 200));
    }
}
