/*
 * Tests the equipment side of the hero cards: which dialog a slot opens, how the list is sorted,
 * and what equipping, changing and unequipping do. CardWorld supplies the items and view models
 * and records the dialogs and hints, so the tests compare those records with the state of the
 * equipment rules. Several tests keep one view model alive while the world changes, to show that
 * it follows the model. The stat line test needs no world.
 */
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

public sealed class EquipmentViewModelTests
{
    [Fact]
    public async Task An_empty_slot_opens_the_info_dialog_while_nothing_fits_and_the_list_once_one_item_does()
    {
        using var world = await CardWorld.Start();
        var weapon = world.Ref<EquipmentSlotRef>("EquipmentSlotRef_weapon");
        using var slot = world.Slot(world.Main, weapon);

        slot.select.Execute();
        // The slot was built before this item existed, so the second tap shows that it looks at
        // the current items and not at those from its creation.
        world.Give("EquipmentRef_sword");
        slot.select.Execute();

        Assert.Equal([$"info {world.Main.id} -1", $"list EquipmentSlotRef_weapon {world.Main.id}"], world.Openers);
        using var empty = world.Info(world.Main, EquipmentId.Null);
        // One false for the whole chain means that all four are false, and that both commands were
        // tried and refused.
        Assert.False(empty.hasEquipment || empty.canChange || empty.change.Execute() || empty.unequip.Execute());
    }

    [Fact]
    public async Task The_list_puts_the_best_main_stat_first_and_between_equal_ones_the_higher_category()
    {
        using var world = await CardWorld.Start();
        var weapon = world.Ref<EquipmentSlotRef>("EquipmentSlotRef_weapon");
        // The same sword is given three times so that the main stats are equal and the category
        // decides. The order common, epic, rare is neither rising nor falling, so a list left in
        // order of arrival, or just reversed, would fail.
        var common = world.Give("EquipmentRef_sword");
        var epic = world.Give("EquipmentRef_sword", "EquipmentCategoryRef_epic");
        var rare = world.Give("EquipmentRef_sword", "EquipmentCategoryRef_rare");
        using var list = world.List(world.Main, weapon);
        // List items are recognised by the border picture of their category, so the three
        // categories need different pictures for this comparison to mean anything.
        var border = (EquipmentId id) => world.Model.equipment.equipmentRules.GetEquipmentCategory(id).borderImage;

        Assert.Equal([border(epic), border(rare), border(common)], list.items.Select(item => item.borderImage));
    }

    [Fact]
    public async Task Equipping_with_the_null_hero_fails_and_changes_nothing_while_the_list_stays_open_after_an_equip()
    {
        using var world = await CardWorld.Start();
        var weapon = world.Ref<EquipmentSlotRef>("EquipmentSlotRef_weapon");
        var sword = world.Give("EquipmentRef_sword");
        // Building the item with the null hero is accepted; only Equip throws.
        using var orphan = world.Equippable(sword, HeroId.Null, weapon);
        using var list = world.List(world.Main, weapon);
        var closes = 0;
        using var watch = list.close.Subscribe(_ => closes++);

        var failure = Assert.Throws<NotImplementedException>(orphan.Equip);
        Assert.Equal("cant equip NULL hero with item", failure.Message);
        Assert.False(world.Model.equipment.equipmentRules.IsEquipped(sword));
        world.Menu.OnMainThread(() =>
        {
            list.items.Single().Equip();
            return 0;
        }, 0);

        Assert.True(world.Model.equipment.equipmentRules.IsEquippedByHero(sword, world.Main));
        // Neither a close nor the loss of the entry may follow an equip: the worn item stays in
        // the list.
        Assert.Equal(0, closes);
        Assert.Single(list.items);
        // Its equip button is disabled now: a tap on it says the hero wears it.
        list.items.Single().ExplainWorn();
        Assert.Equal([EquippableItemViewModel.LID_ITEM_WORN], world.Hints);
    }

    [Fact]
    public async Task The_info_dialog_changes_only_with_a_second_fitting_item_and_its_unequip_frees_the_slot_and_closes()
    {
        using var world = await CardWorld.Start();
        var weapon = world.Ref<EquipmentSlotRef>("EquipmentSlotRef_weapon");
        var sword = world.Give("EquipmentRef_sword");
        world.Model.equipment.Equip(sword, world.Main);
        using var only = world.Info(world.Main, sword);
        Assert.True(only.hasEquipment);
        Assert.False(only.canChange);
        // The bow is the second item that fits the weapon slot. The dialog under test is built
        // after it, while the one above saw only the sword.
        world.Give("EquipmentRef_bow");
        using var info = world.Info(world.Main, sword);
        var closes = 0;
        using var watch = info.close.Subscribe(_ => closes++);

        Assert.True(info.canChange);
        info.change.Execute();
        // A change closes the dialog and asks for the list of the same slot. The sword stays
        // equipped, so the unequip below still has something to remove.
        Assert.Equal((1, $"list EquipmentSlotRef_weapon {world.Main.id}"), (closes, world.Openers.Single()));
        info.unequip.Execute();

        // The second close comes from the unequip: closing does not dispose the view model, so its
        // commands still work here.
        Assert.Equal(2, closes);
        Assert.True(world.Model.heroes.GetEquippedItem(world.Main, weapon).IsNull());
    }

    /// <summary>
    /// Values are cut towards zero and not rounded: 0.155 is 15.5 percent and shows +15%, 12.9
    /// shows +12, and -3.7 shows -3 where rounding down would give -4. The plus sign is added to
    /// positive values, while a negative one brings its own sign.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, "+25%")]
    [InlineData(0.155f, true, "+15%")]
    [InlineData(12f, false, "+12")]
    [InlineData(12.9f, false, "+12")]
    [InlineData(-3.7f, false, "-3")]
    public void A_stat_line_shows_a_multiplier_as_percent_and_a_flat_value_truncated(float value, bool multiplier, string expected) =>
        Assert.Equal(expected, new StatViewModel(new EvaluatedStat { statRef = new StatRef(), value = value, isMultiplier = multiplier }).value);
}
