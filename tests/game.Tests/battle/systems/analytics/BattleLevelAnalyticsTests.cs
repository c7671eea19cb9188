/*
 * Plays one won battle with the level analytics of an AnalyticsWorld plugged into the battle's
 * contexts, then reads the two mission events that reached that world. Both must carry the run id
 * given to AnalyticsLevelData, and the end event must also hold the result, a JSON object that
 * begins with a median, and the damage dealt per mob type.
 */
using Game.Tests.Fixtures;
using Game.Tests.Services.Analytics;
using Trn.Services;

namespace Game.Tests.Battle.Systems.Analytics;

public class BattleLevelAnalyticsTests
{
    [Fact]
    public void A_battle_on_the_real_level_analytics_sends_its_start_and_end_events_with_its_run_id()
    {
        using var world = new AnalyticsWorld();
        using var battle = new BattleFixture(design: new BattleDesign());
        // Assigned before StartLoop, so that the start event already goes to this object.
        battle.Contexts.analytics.levelAnalytics = world.Analytics.StartLevelAnalytics(new AnalyticsLevelData("run-9"));

        var loop = battle.StartLoop();
        for (var frame = 0; frame < 1000 && loop.result.Value == null && battle.Failure == null; frame++)
        {
            battle.Frame();
        }

        Assert.Null(battle.Failure);
        var missions = world.Events.Where(e => e.Name.StartsWith("mission", StringComparison.Ordinal)).ToList();
        Assert.Equal(["mission_start", "mission_end"], missions.Select(e => e.Name));
        Assert.Equal(["", "", "", "", "run-9", "200"], AnalyticsWorld.Slots(missions[0].Fields));
        var end = AnalyticsWorld.Slots(missions[1].Fields);
        Assert.Equal(("win", "run-9"), (end[0], end[4]));
        Assert.StartsWith("{\"median\":", end[1]);
        Assert.Equal("[{\"mt\":\"mob.wolf\",\"mf\":\"faction.beast\",\"cnt\":5,\"dmg\":100}]", end[3]);
    }
}
