/*
 * Tests how equipment is created from a drop, what stats it gets, and how it moves between heroes.
 * Give draws a category by weight and stores the item with a seed; later stat calls work from that
 * stored item. Equip links an item to a hero's slot, so the equipment and hero rules have to agree
 * on who wears what. The SessionData supplies the sword, categories and heroes, and the world is
 * built from it before each test.
 */
using Game.Tests.Rules.Session;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.Equipment;

public class EquipmentRulesTests
{
    private readonly SessionData _data = new();
    private readonly RulesWorld _world;
    private readonly IEquipmentRules _equipment;

    public EquipmentRulesTests()
    {
        _world = _data.World();
        _equipment = _world.Rules.equipment;
    }

    /// <summary>
    /// The first weight belongs to the common category and later ones to the rare, so Drop(1)
    /// always yields common and Drop(0, 1) rare. Callers pass at most two weights; a third would
    /// repeat the rare category.
    /// </summary>
    private EquipmentDrop Drop(params long[] weights) => new()
    {
        equipment = _world.Loaded<EquipmentRef>(_data.Sword),
        categoryChances = weights.Select((weight, i) => new SerializableTuple<EquipmentCategoryRef, long>
        {
            key = _world.Loaded<EquipmentCategoryRef>(i == 0 ? _data.Common : _data.Rare), value = weight,
        }).ToList(),
    };

    [Theory]
    [InlineData(new long[] { 5 }, "equipmentCategory.common")]
    [InlineData(new long[] { 0, 7 }, "equipmentCategory.rare")]
    public void The_category_is_drawn_by_weight(long[] weights, string category)
    {
        // Each pass gives a new item with its own number, so the result must hold across different
        // draws. A category of weight 0 is never drawn.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(category, _equipment.GetEquipmentCategory(_equipment.Give(Drop(weights))).id.id);
        }
    }

    [Fact]
    public void A_drop_without_a_category_to_draw_fails_with_its_message_and_keeps_the_counter()
    {
        // Weights that add up to 0 leave no category to pick, so the drop has to fail rather than
        // fall back to one.
        var error = Assert.Throws<InvalidOperationException>(() => _equipment.Give(Drop(0, 0)));

        Assert.Equal("no category selected for equipment.sword, rolled rnd 0", error.Message);
        Assert.Equal(1, _world.State.equipments!.counter);
    }

    [Fact]
    public void An_items_category_and_seed_follow_from_its_number_and_the_states_creation_time()
    {
        // A second world with the same creation time and no shared state: its first item must
        // match the first one here.
        var other = new SessionData().World();

        var mine = _equipment.Give(Drop(1, 1));
        var theirs = other.Rules.equipment.Give(Drop(1, 1));

        var (a, b) = (_world.State.equipments!.equipmentCollection![mine], other.State.equipments!.equipmentCollection![theirs]);
        Assert.Equal((a.seed, a.equipmentCategoryId), (b.seed, b.equipmentCategoryId));
        // The seed combines the creation time in milliseconds with the item's number, 1 for the
        // first item. Changing either input changes what existing players' items would be.
        Assert.Equal(RandomHelper.CombineSeed(_world.Operations.MillisecondsOfUnixEpoch(RulesWorld.Created), 1L), a.seed);
    }

    [Fact]
    public void A_common_item_has_the_kinds_stats_and_a_rare_one_rolls_the_same_extra_line_on_every_call()
    {
        var common = _equipment.Give(Drop(1));
        var rare = _equipment.Give(Drop(0, 1));

        Assert.Equal(_world.Loaded<EquipmentRef>(_data.Sword).stats!, _equipment.GetEquipmentStats(common));
        // The common item shows just the sword's own stats, while the rare one has a further line.
        // The repeated call below must give an equal list, so the roll can't depend on how often
        // it is asked for.
        var stats = _equipment.GetEquipmentStats(rare);
        Assert.Equal(["10", "5"], stats.Select(stat => stat.expression.rawValue));
        Assert.Equal(stats, _equipment.GetEquipmentStats(rare));
        Assert.Equal(2f, _equipment.GetEquipmentParams(rare).category);
    }

    [Fact]
    public void Equipping_frees_the_item_the_slot_held_and_takes_the_item_off_another_hero_first()
    {
        _world.Rules.inventory.Give(_data.Archer.id, 1);
        // Given heroes are numbered from 1; the main hero is 0.
        var archer = new HeroId(1);
        var slot = _world.Loaded<EquipmentSlotRef>(_data.Fixture.Slot);
        var (a, b) = (_equipment.Give(Drop(1)), _equipment.Give(Drop(1)));

        _equipment.Equip(a, HeroId.Main);
        // Both swords use the same slot, so equipping the second frees the first without an
        // explicit unequip.
        _equipment.Equip(b, HeroId.Main);

        Assert.False(_equipment.IsEquipped(a));
        Assert.True(_equipment.IsEquippedByHero(b, HeroId.Main));

        // The item goes straight from one hero to the other. The main hero's slot must end as
        // Null, or two heroes would show the same item.
        _equipment.Equip(b, archer);

        Assert.Equal(EquipmentId.Null, _world.Rules.heroes.GetEquippedItem(HeroId.Main, slot));
        Assert.Equal(b, _world.Rules.heroes.GetEquippedItem(archer, slot));
        // The list holds owned items whether worn or free: b is on the archer and a on nobody.
        Assert.Equal([a, b], _equipment.GetListOfAcquiredEquipmentWithSlot(slot));
        // Taking off an item that nobody wears is an error, not a silent no-op.
        Assert.Throws<KeyNotFoundException>(() => _equipment.Unequip(a));
    }

    [Fact]
    public void A_hero_wearing_an_item_the_design_data_no_longer_has_can_be_sacrificed_and_the_item_stays_owned_and_free()
    {
        _world.Rules.inventory.Give(_data.Archer.id, 1);
        var archer = new HeroId(1);
        var item = _equipment.Give(Drop(1));
        _equipment.Equip(item, archer);
        // Points the worn item at an id with no design entry, so its slot can't be looked up
        // through the item's kind.
        _world.State.equipments!.equipmentCollection![item].equipRefId = new EntityRefId("equipment.gone");

        // The sacrifice has to strip the victim's item even so; a lookup that failed here would
        // make the hero impossible to sacrifice.
        _world.Rules.heroes.Sacrifice(HeroId.Main, [archer]);

        Assert.False(_world.Rules.heroes.IsHeroExists(archer));
        Assert.False(_equipment.IsEquipped(item));
    }
}
