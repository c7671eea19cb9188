/*
 * Checks that AnalyticsMetaModel keeps its snapshots until the meta model reports a change, how it
 * describes a hero definition, and that the frame time session id stays the same. The two model
 * tests start their world with WithRankStats, because hero parameters are computed from the rank
 * stats of the hero's category.
 */
using Game.Tests.Meta.Model;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Kap.General;
using Trn.Kap.Meta.Model.Analytics;

namespace Game.Tests.Meta.Model.Analytics;

public class AnalyticsMetaModelTests
{
    [Fact]
    public async Task The_deck_currencies_and_heroes_are_cached_until_the_meta_model_changes()
    {
        using var world = await MetaWorld.Start(WithRankStats);
        var analytics = new AnalyticsMetaModel(world.Model, world.Rules.analyticsRules);

        var deck = analytics.abilityDeck;
        var currencies = analytics.currencies;
        var evaluator = new Trn.Game.Simulation.Evaluator();
        var heroes = analytics.GetHeroDeck(evaluator);
        Assert.Same(deck, analytics.abilityDeck);
        Assert.Same(currencies, analytics.currencies);
        Assert.Same(heroes, analytics.GetHeroDeck(evaluator));
        Assert.Equal(world.Reference.GetAll<CurrencyRef>().Count, currencies.Count);
        Assert.All(heroes.Values, hero => Assert.NotNull(hero.equip));

        // No data changes here: the notification alone must drop the cached objects. The checks
        // below compare references, so new objects with equal contents are what they expect.
        world.OnMainThread(() => world.Model.NotifyChanged());

        Assert.NotSame(deck, analytics.abilityDeck);
        Assert.NotSame(currencies, analytics.currencies);
        Assert.NotSame(heroes, analytics.GetHeroDeck(evaluator));
    }

    [Fact]
    public async Task A_hero_definition_is_described_at_level_1_and_its_initial_rank_without_equipment()
    {
        using var world = await MetaWorld.Start(WithRankStats);
        var analytics = new AnalyticsMetaModel(world.Model, world.Rules.analyticsRules);
        var definition = world.Reference.GetAll<HeroRef>()[0];

        var hero = analytics.GetHeroAnalyticParams(definition, new Trn.Game.Simulation.Evaluator());

        Assert.Equal((1, definition.initialRank), (hero.lvl, hero.evo));
        // A definition has no equipment to describe, so the value is null, whereas the deck's
        // heroes above have one.
        Assert.Null(hero.equip);
        Assert.NotEmpty(hero.stats);
        Assert.Equal(world.Rules.analyticsRules.GetSessionStartTime(), analytics.sessionStartTime);
    }

    /// <summary>Gives the fixture's hero category stats for every rank, so heroes evaluate.</summary>
    internal static void WithRankStats(Game.Tests.Rules.Session.SessionData session)
    {
        // Twelve equal entries, each with one attack stat; at level 1 the expression "level * 2"
        // gives 2.
        var fixture = session.Fixture;
        fixture.HeroCategory.rankStats = Enumerable.Range(0, 12)
            .Select(_ => new HeroBaseStats { stats = [new StatParam { stat = fixture.Attack, expression = "level * 2", isMultiplier = false }] })
            .ToList();
    }

    [Fact]
    public void The_frame_time_session_id_is_one_guid_for_the_run()
    {
        var id = FTSessionId.Get();

        // A guid in its hyphenated form has 32 hexadecimal digits and 4 hyphens, 36 characters in
        // all.
        Assert.Equal(36, id.Length);
        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, FTSessionId.Get());
    }
}
