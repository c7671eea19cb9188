namespace Content.Tests;

/// <summary>
/// The default game is balanced: simulated players over ten seeds play the twelve missions in order. The seeds are
/// fixed, so any change to the battle, the rules or the data draws new outcomes; when the counts leave their band,
/// recentre each mission's mob strength on the win rate a player meets on arriving there. The first missions are
/// also played by a player who hires nobody: they must stay a fair fight for the starting squad.
/// </summary>
public class BalanceTests
{
    // A lost battle is a fight the player sees coming: the wall holds a while under attack, at every mission, instead of
    // falling within seconds of the first mobs reaching it.
    [Fact]
    public async Task Simulated_players_win_the_first_battle_lose_sometimes_after_a_fight_need_upgrades_and_finish_within_30_to_80_battles()
    {
        var packed = await PackRun.RepositoryReference();

        var campaigns = Enumerable.Range(1, 10).Select(seed => new SimulatedPlayer(packed, seed).Play()).ToList();

        Assert.All(campaigns, campaign =>
        {
            Assert.True(campaign.FirstBattleWon, "mission 1 is won in the first battle: " + campaign);
            Assert.True(campaign.LostBeforeLastMission, "a battle is lost before mission 12: " + campaign);
            Assert.True(campaign.UpgradesBeforeMissionSix > 0, "an upgrade comes before mission 6 is won: " + campaign);
            Assert.True(campaign.Finished && campaign.Battles is >= 30 and <= 80, "mission 12 is won within 30 to 80 battles: " + campaign);
        });
        var losses = campaigns.SelectMany(campaign => campaign.Losses).GroupBy(lost => lost.Key, lost => lost.Value);
        Assert.All(losses, mission =>
        {
            var held = mission.SelectMany(lost => lost).Average(battle => battle.UnderAttack);
            Assert.True(held >= 12f, $"mission {mission.Key + 1}'s lost walls hold 12 seconds under attack on average, not {held:0.0}: " + string.Join("; ", campaigns));
        });
    }

    // Next on the win dialog starts the next mission at once, past the main menu's guided hiring: the second mission is a
    // fair fight for the starting squad and its abilities, and a loss on that road comes after the wall has held a while.
    [Fact]
    public async Task A_player_who_taps_Next_after_every_win_without_hiring_wins_mission_2_in_half_the_seeds_and_loses_only_after_a_fight()
    {
        var packed = await PackRun.RepositoryReference();

        var roads = Enumerable.Range(1, 10).Select(seed => new SimulatedPlayer(packed, seed).TapNextAfterEveryWin()).ToList();

        var told = string.Join("; ", roads.Select(road => string.Join(" ", road.Select(battle => $"{(battle.Won ? "W" : "L")}{battle.Seconds:0.0}s"))));
        Assert.True(roads.Count(road => road[0].Won) >= 5, "mission 2 is won by half the seeds: " + told);
        var losses = roads.SelectMany(road => road).Where(battle => !battle.Won).ToList();
        Assert.True(losses.Count == 0 || losses.Average(battle => battle.Seconds) >= 10f, "the losses last 10 seconds on average: " + told);
    }

    // Battles share process-wide state (the entity id counter, per-thread formula parameters): none of it may leak into a result.
    [Fact]
    public async Task A_seed_plays_the_same_campaign_on_parallel_threads_and_again_afterwards()
    {
        var packed = await PackRun.RepositoryReference();

        var parallel = await Task.WhenAll(Task.Run(() => new SimulatedPlayer(packed, 4).Play().ToString()), Task.Run(() => new SimulatedPlayer(packed, 4).Play().ToString()));
        var again = new SimulatedPlayer(packed, 4).Play().ToString();

        Assert.Equal(parallel[0], parallel[1]);
        Assert.Equal(parallel[0], again);
    }
}
