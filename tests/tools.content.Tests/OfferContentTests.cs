using Orn.Portable.Reference;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Content.Tests;

/// <summary>The shipped offers reach a player of the offline game, whose battles are missions.</summary>
public class OfferContentTests
{
    [Fact]
    public async Task The_starter_pack_starts_once_a_player_who_never_paid_has_won_three_missions()
    {
        var reference = Trn.Reference.Reference.CreateFromStream(new MemoryStream(await PackRun.RepositoryReference()), shouldCacheReference: true);
        // A Tuesday morning: the weekend's hero pack is out of its window, the everyday starter pack is in it.
        var clock = new TimeContextWrapper(new OfflineRequestTimeContext(new DateTime(2026, 12, 29, 10, 0, 0, DateTimeKind.Utc)));
        var operations = new TimeOperations();
        var rules = new PlayRules(GameStateInitializer.CreateInitial(new GameState(), reference, clock, operations), reference, clock, new SilentEcoAnalytics(), operations);
        var starter = reference.Get<OfferRef>(new EntityRefId("OfferRef_starter"));
        var heroPack = reference.Get<OfferRef>(new EntityRefId("OfferRef_heroPack"));
        var missions = rules.missions.GetListOfMissions();
        var normal = rules.missions.GetListOfDifficulties()[0];

        for (var won = 0; won < 3; won++)
        {
            rules.offers.Check();
            Assert.False(rules.offers.IsActive(starter), $"the starter pack started after {won} missions won");
            rules.playerMatchmaking.ApplyEndGameResults(new GameParameters { mission = missions[won], missionDifficulty = normal }, true);
        }

        Assert.True(rules.offers.Check());
        Assert.True(rules.offers.IsActive(starter));
        Assert.False(rules.offers.IsActive(heroPack));
    }
}
