/*
 * Checks on a fixture clock that overlapping freezes keep time stopped and that the chosen scale
 * returns after the last one.
 */
using Game.Tests.Fixtures;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public class TimeManipulatorTests
{
    [Fact]
    public void Freezes_nest_and_time_runs_again_at_the_clock_scale_when_the_last_ends()
    {
        using var battle = new BattleFixture();
        var clock = battle.MakeClock();
        var time = new TimeManipulator(clock) { timeScale = 2 };
        Assert.Equal((2f, 2f), (clock.timeScale, battle.Runtime.Time.timeScale));

        var first = time.FreezeTime();
        var second = time.FreezeTime();
        first.Dispose();
        // The repeated Dispose must not count again, or it would end the freeze that the second
        // handle still holds.
        first.Dispose();
        Assert.Equal((true, 0f), (clock.paused, battle.Runtime.Time.timeScale));

        second.Dispose();
        Assert.Equal((false, 2f), (clock.paused, battle.Runtime.Time.timeScale));
    }
}
