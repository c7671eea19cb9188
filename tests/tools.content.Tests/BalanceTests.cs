namespace Content.Tests;

/// <summary>The default game is balanced: simulated players over ten seeds play the twelve missions in order.</summary>
public class BalanceTests
{
    [Fact]
    public async Task Simulated_players_win_the_first_battle_lose_sometimes_need_upgrades_and_finish_within_30_to_80_battles()
    {
        using var pack = await PackRun.Of(PackRun.RepositoryAssets);
        var packed = pack.Read(PackCommand.ReferenceResource);

        var campaigns = Enumerable.Range(1, 10).Select(seed => new SimulatedPlayer(packed, seed).Play()).ToList();

        Assert.All(campaigns, campaign =>
        {
            Assert.True(campaign.FirstBattleWon, "mission 1 is won in the first battle: " + campaign);
            Assert.True(campaign.LostBeforeLastMission, "a battle is lost before mission 12: " + campaign);
            Assert.True(campaign.UpgradesBeforeMissionSix > 0, "an upgrade comes before mission 6 is won: " + campaign);
            Assert.True(campaign.Finished && campaign.Battles is >= 30 and <= 80, "mission 12 is won within 30 to 80 battles: " + campaign);
        });
    }
}
