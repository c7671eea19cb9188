/*
 * Checks how TimeManipulator combines a time scale with freeze tokens over a clock from the battle
 * fixture. The clock keeps the wanted scale while the runtime's scale stays at zero until the last
 * token is disposed, which brings the kept scale back.
 */
using Game.Tests.Fixtures;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public class TimeManipulatorTests
{
    [Fact]
    public void Freezes_nest_a_second_release_of_one_token_counts_nothing_and_time_runs_again_when_the_last_ends()
    {
        using var battle = new BattleFixture();
        var clock = battle.MakeClock();
        var time = new TimeManipulator(clock) { timeScale = 2 };
        Assert.Equal((2f, 2f), (clock.timeScale, battle.Runtime.Time.timeScale));

        var first = time.FreezeTime();
        var second = time.FreezeTime();
        first.Dispose();
        // Two freezes are held and one token is disposed twice: if the repeat counted, the total
        // would reach zero here and time would run while the second token is still held.
        first.Dispose();
        Assert.Equal((true, 0f), (clock.paused, battle.Runtime.Time.timeScale));

        second.Dispose();
        Assert.Equal((false, 2f), (clock.paused, battle.Runtime.Time.timeScale));
    }

    [Fact]
    public void A_scale_set_while_frozen_is_kept_in_the_clock_and_applied_when_the_last_token_goes()
    {
        using var battle = new BattleFixture();
        var clock = battle.MakeClock();
        var time = new TimeManipulator(clock);
        var freeze = time.FreezeTime();

        time.timeScale = 2;
        Assert.Equal((2f, 0f), (clock.timeScale, battle.Runtime.Time.timeScale));

        freeze.Dispose();
        Assert.Equal(2f, battle.Runtime.Time.timeScale);
    }
}
