/*
 * Checks the reference store that the design fixture's file loads into, starting from the game
 * configuration. The constructor loads the fixture, and since xUnit builds a new instance for a
 * test, no store is shared between tests. The Loaded helper turns a fixture entity into the
 * store's own object with the same id. Comparing with Assert.Same therefore proves that a link was
 * resolved to the stored object and not to an equal copy.
 */
using Game.Tests.Fixtures;
using Orn.Portable.Reference;
using Orn.Portable.Reference.HeroShop;
using Trn.Game;
using Trn.Reference;

namespace Game.Tests.Design.Effects;

public class GameConfigTests
{
    private readonly DesignFixture fixture = new();
    private readonly Reference store;

    public GameConfigTests() => store = fixture.Load();

    [Fact]
    public void TheFixtureLoadsWithEveryEntityUnderItsIdAndClass()
    {
        // The equal count rules out extra entities, and the lookup by id below rules out missing
        // ones. IsType accepts the exact class only, so an entity loaded as a base class fails.
        Assert.Equal(fixture.Entities.Count, store.Count());
        Assert.All(fixture.Entities, entity => Assert.IsType(entity.GetType(), store.Get<EntityRef>(entity.id)));
        // The other tests take element [0] of this list, which is only sound while there is one
        // configuration.
        Assert.Single(store.GetAll<GameConfigRef>());
    }

    [Fact]
    public void TheConfigurationsLinksResolveToTheLoadedEntities()
    {
        var config = store.GetAll<GameConfigRef>()[0];

        Assert.Same(Loaded(fixture.Initial), config.initialRef);
        Assert.Same(Loaded(fixture.SystemConfig), config.systemConfigRef);
        Assert.Same(Loaded(fixture.Cva), config.cvaConfig);
        Assert.Same(Loaded(fixture.DailyQuests), config.dailyQuestsConfigRef);
        Assert.Same(Loaded(fixture.Funds), config.fundsConfigRef);
        Assert.Same(Loaded(fixture.Notifications), config.notificationsConfigRef);
        Assert.Same(Loaded(fixture.Gameplay), config.gameplayConfig);
        Assert.Same(Loaded(fixture.SoftCurrency), config.currencySc);
        Assert.Same(Loaded(fixture.HardCurrency), config.currencyHc);
        Assert.Same(Loaded(fixture.BottomBar), config.bottomBarConfig);
        Assert.Same(Loaded(fixture.HeroShop), config.heroShop);
        // The one link expected to be absent: it must load as null.
        Assert.Null(config.sfxConfig);
        Assert.Same(Loaded(fixture.Ability), Assert.Single(config.abilitiesConfig!.initialDeck!));
        Assert.Same(Loaded(fixture.Ability), Assert.Single(config.abilitiesConfig.initialAbilities!).ability);
        // Compared in order, so normal must come before hard.
        Assert.Equal([Loaded(fixture.NormalDifficulty), Loaded(fixture.HardDifficulty)], config.missionsConfig!.difficulties!);
        Assert.Equal("attack * 2 + health", config.powerExpression.rawValue);
        // Takes the second xp entry of four ranks, so a mix-up between ranks shows as a wrong
        // number.
        Assert.Equal([200, 400, 600, 800], config.xpPerLevelByRank!.Select(levels => levels.xp![1]));
    }

    [Fact]
    public void TheLinkedEntitiesReachTheirOwnLinks()
    {
        var config = store.GetAll<GameConfigRef>()[0];

        var hero = config.initialRef!.mainHero!;
        Assert.Same(Loaded(fixture.Hero), hero);
        Assert.Same(Loaded(fixture.Slot), Assert.Single(hero.category!.suitableEquipments!));
        Assert.Equal([Loaded(fixture.SoftCurrency), Loaded(fixture.HardCurrency), Loaded(fixture.Energy)], config.initialRef.currencies!.Keys);
        Assert.Same(Loaded(fixture.DoubleRewards), config.cvaConfig!.doubleLastMatchRewardsItemRef);
        Assert.Same(Loaded(fixture.Energy), config.notificationsConfigRef!.restoringCurrency);
        Assert.Same(Loaded(fixture.HomeTab), config.bottomBarConfig!.homeTab);
        Assert.Same(Loaded(fixture.ShopTab), config.bottomBarConfig.shopTab);
        var group = Assert.IsType<HeroShopDropItemGroupRef>(config.heroShop!.purchasedItem);
        // The shop group must lead to the same hero object as the initial settings do, although
        // the two paths start from different entities.
        Assert.Same(hero, Assert.IsType<HeroShopDropItemRef>(Assert.Single(group.items!).Key).item);
        Assert.Same(Loaded(fixture.HardCurrency), Assert.Single(config.heroShop.buyOnePrice!).key);
        Assert.Same(Loaded(fixture.SpendSoft), Loaded(fixture.Quest).metaTask);
    }

    /// <summary>
    /// Looks up by id only; the argument's type merely selects T.
    /// </summary>
    private T Loaded<T>(T entity) where T : EntityRef => store.Get<T>(entity.id);
}
