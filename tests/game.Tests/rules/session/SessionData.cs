/*
 * Builds the design data that the scripted session plays on and hands out worlds with a known
 * purse. The constructor fills Fixture in dependency order: heroes before the drops that name
 * them, and equipment categories before the missions, because Mission calls Drop, which reads
 * Common and Rare. World then builds a RulesWorld on the grown fixture, and Battle describes a
 * match for it. The session test's assertions and expected JSON rest on these numbers, so changing
 * one can shift them.
 */
using Game.Tests.Fixtures;
using Orn.Portable.Reference;
using Orn.Portable.Reference.HeroShop;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.Session;

/// <summary>
/// The design fixture grown for the hero, shop, equipment, ability and mission rules: three hero kinds (one a dummy)
/// drawn with equal weights, two ranks (maximum levels 3 and 4), three missions with equipment drops, two
/// equipment categories (one rolls an extra stat line) and an ability category of three abilities.
/// </summary>
public sealed class SessionData
{
    public SessionData()
    {
        var config = Fixture.Config;
        config.maxLevelsByRank = [3, 4];
        // Index 0 is rank 1, and a rank has one experience step fewer than its levels. Three
        // archers at 100 experience give 300 = 100 + 200, which lifts a rank 1 hero from level 1
        // to its maximum of 3 with 0 left over.
        config.xpPerLevelByRank = [new ExpByLevel { xp = [100, 200] }, new ExpByLevel { xp = [100, 200, 300] }];
        config.initialSacrificeScPrice = 50;
        config.initialSacrificeXp = 100;
        config.sacrificeXpMultiplier = 0.5f;
        Fixture.Hero.initialRank = 1;
        Fixture.NormalDifficulty.scMultiplier = 1f;
        Fixture.HardDifficulty.scMultiplier = 1.5f;

        Archer = Fixture.Extra(new HeroRef { id = new("hero.archer"), category = Fixture.HeroCategory, initialRank = 1 });
        Dummy = Fixture.Extra(new HeroRef { id = new("hero.dummy"), category = Fixture.HeroCategory, initialRank = 1, isDummy = true });
        var archerDrop = Fixture.Extra(new HeroShopDropItemRef { id = new("drop.archer"), item = Archer });
        var dummyDrop = Fixture.Extra(new HeroShopDropItemRef { id = new("drop.dummy"), item = Dummy });
        // The weights total 4: the archer has 2 of them, the other two heroes 1 each. The session
        // test needs at least five archers from its ten draws.
        Fixture.DropGroup.items = [new() { Key = Fixture.HeroDrop, Value = 1 }, new() { Key = archerDrop, Value = 2 }, new() { Key = dummyDrop, Value = 1 }];

        Category = Fixture.Extra(new AbilityCategoryRef { id = new("abilityCategory.attack") });
        Fixture.Ability.category = Category;
        Quake = Fixture.Extra(new AbilityRef { id = new("ability.quake"), category = Category, order = 1, buyPrice = Price(Fixture.SoftCurrency, 200) });
        // The price of 1000 is above the 100 hard currency that World gives, so storm stays too
        // dear even once quake has opened it.
        Storm = Fixture.Extra(new AbilityRef { id = new("ability.storm"), category = Category, order = 2, buyPrice = Price(Fixture.HardCurrency, 1000) });

        Common = Fixture.Extra(new EquipmentCategoryRef { id = new("equipmentCategory.common"), calcxValue = 1 });
        Rare = Fixture.Extra(new EquipmentCategoryRef
        {
            id = new("equipmentCategory.rare"), calcxValue = 2, additionalStatsChanceCount = 1,
            additionalStatsChances = [new AdditionalStats { chance = 1, stats = [Stat(Fixture.Attack, "5")] }],
        });
        Sword = Equipment("equipment.sword", Stat(Fixture.Attack, "10"));
        Axe = Equipment("equipment.axe", Stat(Fixture.Attack, "12"));
        Bow = Equipment("equipment.bow", Stat(Fixture.Health, "20"));

        // Equipment counts are weights by number of items: [0, 0, 1] puts the whole weight on two,
        // and the session's win brings two. That win pays 100 soft currency, not the 95 set here.
        First = Mission("mission.1", 1, scCount: 95, equipmentCounts: [0, 0, 1], Sword, Axe, Bow);
        Second = Mission("mission.2", 2, scCount: 33, equipmentCounts: [], Sword);
        Third = Mission("mission.3", 3, scCount: 200, equipmentCounts: [1], Sword);
    }

    public DesignFixture Fixture { get; } = new();

    public HeroRef Archer { get; }

    public HeroRef Dummy { get; }

    public AbilityCategoryRef Category { get; }

    public AbilityRef Quake { get; }

    public AbilityRef Storm { get; }

    public EquipmentCategoryRef Common { get; }

    public EquipmentCategoryRef Rare { get; }

    public EquipmentRef Sword { get; }

    public EquipmentRef Axe { get; }

    public EquipmentRef Bow { get; }

    public MissionRef First { get; }

    public MissionRef Second { get; }

    public MissionRef Third { get; }

    /// <summary>A new player's world on this data with plenty of currency: 1000 soft and 100 hard.</summary>
    public RulesWorld World() => new(Fixture, state =>
    {
        // Sets the balances outright instead of adding to them, and needs both currency entries to
        // exist in the new state.
        state.persistent![Fixture.SoftCurrency.id].count = 1000;
        state.persistent[Fixture.HardCurrency.id].count = 100;
    });

    public EquipmentDrop Drop(EquipmentRef equipment) => new()
    {
        equipment = equipment,
        categoryChances = [new() { key = Common, value = 1 }, new() { key = Rare, value = 1 }],
    };

    public static GameParameters Battle(MissionRef mission, MissionDifficultyRef difficulty) => new() { mission = mission, missionDifficulty = difficulty };

    private static Price Price(CurrencyRef currency, long amount) => new() { items = new SerializableDictionary<EntityRef, long> { [currency] = amount } };

    private static StatParam Stat(StatRef stat, string formula) => new() { stat = stat, expression = formula };

    /// <summary>
    /// Items made here share the fixture's one slot, so equipping a second one on a hero frees the
    /// first.
    /// </summary>
    private EquipmentRef Equipment(string id, StatParam stat) =>
        Fixture.Extra(new EquipmentRef { id = new(id), slot = Fixture.Slot, stats = [stat] });

    /// <summary>
    /// The drops get equal weights of 1. The 150 experience is what takes the session's main hero
    /// from 100 to 250 on a win.
    /// </summary>
    private MissionRef Mission(string id, int order, long scCount, List<long> equipmentCounts, params EquipmentRef[] drops) =>
        Fixture.Extra(new MissionRef
        {
            id = new(id), order = order, scCount = scCount, tokenCount = 5, tokenProbability = 0.5f, missionXp = 150,
            equipmentCountProbabilities = equipmentCounts,
            equipmentDropProbabilities = drops.Select(drop => new SerializableTuple<EquipmentDrop, long> { key = Drop(drop), value = 1 }).ToList(),
        });
}
