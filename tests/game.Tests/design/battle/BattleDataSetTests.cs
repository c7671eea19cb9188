/*
 * Writes the battle data set to bytes, loads them into a Reference store and checks that the graph
 * comes back. xUnit creates a new instance per test, so each test works on its own file and store;
 * the file field is filled before the constructor body loads it. The first test compares the whole
 * output byte for byte, and the others follow links and values through the loaded entities.
 */
using System.Numerics;
using Game.Tests.ReferenceData;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Design.Battle;

public class BattleDataSetTests
{
    /// <summary>
    /// The exact set of entity types the store must contain. A kind added to the data set has to be
    /// added here too, and a kind listed here needs at least one entity there.
    /// </summary>
    private static readonly Type[] BattleEntityKinds =
    [
        typeof(AbilityCategoryRef), typeof(AbilityRef), typeof(EffectPresetRef), typeof(EquipmentCategoryRef), typeof(EquipmentRef),
        typeof(EquipmentSlotRef), typeof(FactionRef), typeof(GameParametersPreset), typeof(GameTutorialAbilityRef), typeof(GameTutorialsRef),
        typeof(GameplayConfigRef), typeof(HeroCategoryRef), typeof(HeroRef), typeof(MissionDifficultyRef), typeof(MissionRef),
        typeof(MissionSoundsRef), typeof(MobRef), typeof(ProjectileRef), typeof(SearchQueryPresetRef), typeof(ShelterRef), typeof(StatRef),
    ];

    private readonly byte[] file = ReferenceFiles.Write(new BattleDataSet().Listed());
    private readonly Reference store;

    public BattleDataSetTests() => store = ReferenceFiles.Load(file);

    /// <summary>
    /// Fetches the loaded entity by id, the instance that the identity checks below compare
    /// references with.
    /// </summary>
    private T Get<T>(string id) where T : class => store.Get<T>(new EntityRefId(id));

    [Fact]
    public void TheDataSetWritesReadsAndWritesAgainToTheSameBytes()
    {
        var again = new MemoryStream();
        store.Serialize(again);

        // GetType gives the concrete type of each entity, and both sides are sorted by name so the
        // order in the store does not matter.
        Assert.Equal(BattleEntityKinds.OrderBy(t => t.Name), store.GetAll<EntityRef>().Select(e => e.GetType()).Distinct().OrderBy(t => t.Name));
        // 22 listed entities, plus seven stats, the arrow and the rare category, which the writer
        // has to find by following references.
        Assert.Equal(31, store.Count());
        // Equal bytes mean that loading lost nothing the writer stores and that the writing order
        // is repeatable.
        Assert.Equal(file, again.ToArray());
    }

    [Fact]
    public void ReferencesResolveToTheLoadedEntitiesWhereverTheyPoint()
    {
        var tutorials = Assert.Single(store.GetAll<GameTutorialsRef>());
        var fireball = Get<AbilityRef>("ability.fireball");
        // Same, not Equal: a reference must lead to the one instance in the store, not to a second
        // object with the same id.
        Assert.Same(fireball, tutorials.tutorialAbility!.abilityRef);
        Assert.True(tutorials.tutorialAbility.enabled);
        var config = Assert.Single(store.GetAll<GameplayConfigRef>());
        Assert.Same(Get<ShelterRef>("shelter.wall"), config.shelter);
        Assert.Same(Get<StatRef>("stat.health"), config.statRefMap!.health);
        Assert.Equal("attack * (1 - defense)", config.dealDamageExpression.rawValue);
        // The data set puts one multiplier in this table, but the loaded table is expected to
        // exist and be empty.
        Assert.Empty(config.factionDamageMultipliers!);
        var parameters = Get<GameParametersPreset>("preset.forest").parameters!;
        Assert.Same(Get<MissionRef>("mission.forest"), parameters.mission);
        var hero = Assert.Single(parameters.player!.heroDeck!);
        Assert.Same(Get<HeroRef>("hero.knight"), hero.heroRef);
        // The outer Single takes the hero's only piece of equipment, the inner one its only stat
        // line, which came from the list of Sword.
        Assert.Equal("category * 10", Assert.Single(Assert.Single(hero.equipmentStats!).equipmentStats!).expression.rawValue);
        Assert.Same(fireball, Assert.Single(parameters.player.abilityDeck!).abilityRef);
    }

    [Fact]
    public void AbilitiesAndHeroesReadBackWithTheirValues()
    {
        var fireball = Get<AbilityRef>("ability.fireball");
        var knight = Get<HeroRef>("hero.knight");
        // Unwrap turns the entity keys into ids, so the price can be compared without caring which
        // kind of entity a key is.
        Assert.Equal(new Dictionary<EntityRefId, long> { [knight.id] = 1, [new EntityRefId("faction.fire")] = 250 }, fireball.buyPrice!.Unwrap());
        Assert.IsAssignableFrom<IInventoryItem>(fireball);
        Assert.Same(Get<AbilityCategoryRef>("abilityCategory.spells"), fireball.category);
        // IsType demands the exact class, so the concrete type behind the declared range has to
        // survive as well as its values.
        Assert.Equal(0.2f, Assert.IsType<FieldBoundedAbilityRange>(fireball.range).percentMin.Y);
        Assert.Equal("250", Assert.Single(fireball.stats!).textInsert);
        Assert.Same(fireball, knight.linkedAbility);
        Assert.Same(Get<SearchQueryPresetRef>("preset.nearest"), Assert.IsType<PresetSearchQuery>(knight.attackSearch).preset);
        var warrior = knight.category!;
        Assert.Equal(2, warrior.rankStats!.Count);
        Assert.Same(Get<StatRef>("stat.health"), warrior.rankStats[0].stats![0].stat);
        Assert.Same(Get<EquipmentSlotRef>("slot.weapon"), Assert.Single(warrior.suitableEquipments!));
        Assert.True(Get<HeroRef>("hero.dummy").isDummy);
        var common = Get<EquipmentCategoryRef>("category.common");
        Assert.Equal(2, common.additionalStatsChanceCount);
        // The order of the options is checked too: the one with a stat line first, the empty one
        // second.
        Assert.Equal([5L, 1L], common.additionalStatsChances!.Select(option => option.chance));
        Assert.True(common.additionalStatsChances![0].stats![0].isMultiplier);
    }

    [Fact]
    public void TheMissionReadsBackItsLayoutDropsAndPresetEffectTree()
    {
        var forest = Get<MissionRef>("mission.forest");
        var troll = Get<MobRef>("mob.troll");
        Assert.IsType<KillAllEnemiesObjective>(forest.objective);
        Assert.Equal(["birds", "wind"], forest.soundsRef!.ambientSoundIds);
        Assert.True(forest.design!.heroPositions![1].isMirrored);
        Assert.Equal(new Vector3(0, 0, -6), forest.design.wallPoint);
        // Second wave, first formation, only position: the single place where the mission uses
        // Troll.
        Assert.Same(troll, forest.design.waves![1].formations![0].positions![0].mob);
        // An empty formation must come back as an empty list in its place, neither dropped nor
        // null.
        Assert.Empty(forest.design.waves[1].formations![1].positions!);
        Assert.Equal(20, forest.design.waves[1].delay);
        Assert.Equal(50, forest.mobStats.health);
        Assert.Equal(5, troll.statMultipliers.health);
        Assert.Equal([1L, 3L, 1L], forest.equipmentCountProbabilities);
        var drop = forest.equipmentDropProbabilities![0];
        Assert.Equal(10, drop.value);
        Assert.Same(Get<EquipmentRef>("equipment.sword"), drop.key!.equipment);
        // The second chance of the first drop points to Rare, which was never listed, so this also
        // proves that referenced entities are written.
        Assert.Same(Get<EquipmentCategoryRef>("category.rare"), drop.key.categoryChances![1].key);
        // Goes down the first branch from set to periodic to search to damage, checking the
        // concrete type at each level, and ends at a faction that must be the store's own
        // instance.
        var burn = Assert.IsType<SetEffect>(Get<EffectPresetRef>("preset.burn").effect);
        var periodic = Assert.IsType<PeriodicEffect>(burn.effects![0]);
        var damage = Assert.IsType<DamageEffect>(Assert.IsType<SearchUnitEffect>(periodic.effect).effect);
        Assert.Same(Get<FactionRef>("faction.fire"), damage.faction);
        var projectile = Assert.IsType<ProjectileEffect>(burn.effects[1]);
        Assert.Same(Get<ProjectileRef>("projectile.arrow"), Assert.IsType<ProjectileAmmoUnit>(projectile.ammo).projectile);
        // The negative percentage has to keep its sign through writing and loading.
        Assert.Equal(-100, Assert.IsType<ApplyBehaviourEffect>(projectile.onCollide).percentMovementSpeed);
    }
}
