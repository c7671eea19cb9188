/*
 * Checks what the ability window does to the deck and when it closes. Buying, equipping and
 * unequipping run through the card inside the window, which shares the test's AbilityDeck, and
 * each of them closes the window. A purchase either lands in a free slot or, with none free,
 * leaves the ability waiting in the deck's equip mode. Closes are counted by subscribing to
 * window.close.
 */
using Trn.Meta.Views;

namespace Game.Tests.Ui.Meta.Abilities;

public sealed class AbilityWindowTests
{
    [Fact]
    public async Task Buying_with_a_free_slot_places_the_ability_in_the_first_and_closes()
    {
        using var world = await AbilityWorld.Start();
        using var deck = new AbilityDeck();
        // The purchase is paid in soft currency, so the balance is prepared before the window is
        // made.
        world.Funds.Hold(world.Funds.Soft, 1000);
        using var window = world.Window(world.Ability("frost"), deck);
        var closes = 0;
        using var watch = window.close.Subscribe(_ => closes++);

        ((AbilityViewModel)((AbilityDeckItemViewModel)window.ability).ability).buyButton.pay.Execute();

        Assert.Equal("fireball,heal,frost", world.Slots());
        Assert.Equal(1, closes);
    }

    [Fact]
    public async Task Buying_with_all_slots_full_closes_the_window_and_leaves_the_deck_in_equip_mode()
    {
        using var world = await AbilityWorld.Start();
        using var deck = new AbilityDeck();
        world.Own("frost");
        // Own only buys frost; placing it at index 2 fills the last slot, so thorns will find none
        // free.
        world.Model.abilityDeck.SetAbilityAt(2, world.Ability("frost"));
        world.Funds.Hold(world.Funds.Soft, 1000);
        using var window = world.Window(world.Ability("thorns"), deck);
        var closes = 0;
        using var watch = window.close.Subscribe(_ => closes++);

        ((AbilityViewModel)((AbilityDeckItemViewModel)window.ability).ability).buyButton.pay.Execute();

        Assert.Equal("fireball,heal,frost", world.Slots());
        // The waiting ability is kept in the deck, not in the window, so it outlasts the close and
        // the page can still offer a slot for it.
        Assert.Same(world.Ability("thorns"), deck.equippingAbility);
        Assert.Equal(1, closes);
    }

    [Fact]
    public async Task Equip_and_unequip_close_the_window_after_the_deck_changed_and_closing_alone_changes_nothing()
    {
        using var world = await AbilityWorld.Start();
        using var deck = new AbilityDeck();
        world.Own("frost");
        using var window = world.Window(world.Ability("frost"), deck);
        var seen = new List<string>();
        // Stores the slots as they are at the moment of closing. The first entry already contains
        // frost, which proves that the deck changes before the window closes.
        using var watch = window.close.Subscribe(_ => seen.Add(world.Slots()));

        window.ability.equip.Execute();
        window.ability.unequip.Execute();
        // A second window is closed without any action, and must leave both the slots and equip
        // mode as they were.
        using var idle = world.Window(world.Ability("heal"), deck);
        idle.close.Execute();

        Assert.Equal(["fireball,heal,frost", "fireball,heal,-"], seen);
        Assert.Equal("fireball,heal,-", world.Slots());
        Assert.Null(deck.equippingAbility);
    }
}
