/*
 * Checks that offline commands change the saved game exactly as the rules change the client's
 * copy. The test sends each command through the protocol, applies the matching rule to the client
 * state, and finally compares both states as JSON. A second test checks that refused purchases
 * leave the save file untouched.
 */
using Game.Tests.Rules;
using Game.Tests.Rules.Session;
using Trn.Game;
using Trn.Reference;

namespace Game.Tests.Meta.Protocol.Offline;

public sealed class OfflineHeroCommandTests : IDisposable
{
    private readonly SessionData session = new();
    private readonly OfflineWorld world;

    /// <summary>
    /// Set in the constructor because a field initialiser cannot read session, another instance
    /// field.
    /// </summary>
    public OfflineHeroCommandTests() => world = new OfflineWorld(session.Fixture);

    [Fact]
    public async Task HeroShopDeckSquadAndBattleCommandsLeaveBothCopiesEqual()
    {
        var protocol = world.NewProtocol();
        var client = (await world.Run(protocol.StartSession)).data!;
        var reference = world.Fixture.Load();
        var now = RulesWorld.Created.AddMinutes(1);
        // The world's clock and the rules get the same time, so values derived from it agree in
        // both copies.
        world.SetTime(now);
        var rules = world.Rules(client, now, reference);
        var battle = SessionData.Battle(reference.Get<MissionRef>(session.First.id), reference.Get<MissionDifficultyRef>(world.Fixture.NormalDifficulty.id));

        // Every command is followed by its rule, in the same order on both sides; a skipped or
        // swapped pair would make the final states differ.
        await protocol.BuyOneHero();
        rules.heroShop.TryBuyOne(out _);
        await protocol.SetAbilityAt(0, null);
        rules.abilityDeck.SetAbilityAt(0, null);
        await protocol.EquipHero(new HeroId(1));
        rules.heroDeck.EquipHero(new HeroId(1));
        await protocol.ApplyEndGameResults(battle, true);
        rules.playerMatchmaking.ApplyEndGameResults(battle, true);

        var saved = world.Storage.Load();
        Assert.Equal([HeroId.Main, new HeroId(1)], saved.heroDeck!.heroDeck);
        Assert.Equal(EntityRefId.Null, saved.abilityDeck!.slots![0].abilityId);
        Assert.Equal(Comparable(client), Comparable(saved));
    }

    [Fact]
    public async Task ARefusedPurchaseChangesNeitherTheSaveNorTheCopy()
    {
        var protocol = world.NewProtocol();
        await world.Run(protocol.StartSession);
        var saved = File.ReadAllText(world.SavePath);

        // The first ability is not in the design at all; the second is, and is refused by a rule.
        await Assert.ThrowsAnyAsync<Exception>(() => protocol.Buy(new AbilityRef { id = new("ability.unknown") }));
        await Assert.ThrowsAsync<Trn.Ost.Portable.RuleException>(() => protocol.Buy(world.Fixture.Load().Get<AbilityRef>(session.Storm.id)));

        Assert.Equal(saved, File.ReadAllText(world.SavePath));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Clears the request time and analytics, which are kept out of the comparison. It changes the
    /// state passed in, so other checks on those members must come before it.
    /// </summary>
    private string Comparable(Trn.Ost.Portable.GameState state)
    {
        state.lastRequestTime = default;
        state.analyticsState = null;
        return world.Json(state);
    }
}
