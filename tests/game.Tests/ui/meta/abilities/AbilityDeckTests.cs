/*
 * Covers how the ability deck's state, its slots, its pool cards and the info details act on each
 * other. AbilityDeck holds the shared interface state, a selected ability or one waiting for a
 * slot (equip mode), while the slots themselves live in the model and are read through
 * world.Slots(). Tests start from "fireball,heal,-", run commands on view models that share one
 * deck, then check both sides. Windows and tooltips are only recorded by the world.
 */
using System.Reactive;
using Trn.Meta.Views;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Abilities;

public sealed class AbilityDeckTests
{
    [Fact]
    public async Task Selecting_and_equip_mode_exclude_each_other_and_the_same_value_again_changes_nothing()
    {
        using var world = await AbilityWorld.Start();
        using var deck = new AbilityDeck();
        var (a, b) = (world.Ability("fireball"), world.Ability("frost"));
        var changes = 0;
        using var watch = deck.changed.Subscribe(_ => changes++);

        deck.selectedAbility = a;
        deck.equippingAbility = b;
        Assert.Null(deck.selectedAbility);
        // The selection is already null, so this assignment must not count as a new selection,
        // which would end equip mode; b keeps waiting.
        deck.selectedAbility = null;
        Assert.Same(b, deck.equippingAbility);
        deck.selectedAbility = a;
        Assert.Null(deck.equippingAbility);
        deck.selectedAbility = a;

        Assert.Equal(4, changes);
    }

    [Fact]
    public async Task A_slot_in_equip_mode_takes_the_waiting_ability_empties_its_former_slot_and_ends_equip_mode()
    {
        using var world = await AbilityWorld.Start();
        using var deck = new AbilityDeck();
        Assert.Equal("fireball,heal,-", world.Slots());
        using var view = world.DeckViewModel(deck);
        var slots = view.slots.Cast<AbilityDeckSlotViewModel>().ToList();
        var kept = slots[0].ability.Value;

        // Heal already sits in the second slot. Equipping it into the first replaces fireball and
        // empties the second, so an ability never fills two slots: "fireball,heal,-" becomes
        // "heal,-,-".
        deck.equippingAbility = world.Ability("heal");
        slots[0].equip.Execute();

        Assert.Equal("heal,-,-", world.Slots());
        Assert.Null(deck.equippingAbility);
        Assert.NotSame(kept, slots[0].ability.Value);
        var healView = slots[0].ability.Value;
        // A change signal that leaves the slot's ability as it was must keep the same view model,
        // whereas the real change above replaced it.
        world.Model.NotifyChanged();
        Assert.Same(healView, slots[0].ability.Value);
        // Equip mode has ended, so a slot's equip command has nothing to place and the slots stay
        // as they are.
        slots[2].equip.Execute();
        Assert.Equal("heal,-,-", world.Slots());
    }

    [Fact]
    public async Task The_waiting_card_follows_equip_mode_and_cancel_ends_it_and_the_pools_follow_the_category_order()
    {
        using var world = await AbilityWorld.Start();
        using var deck = new AbilityDeck();
        using var view = world.DeckViewModel(deck);
        var waiting = new List<IAbilityDeckItemViewModel?>();
        using var watch = view.equippingAbility.Subscribe(waiting.Add);

        deck.equippingAbility = world.Ability("frost");
        // The card is captured before the cancel, because afterwards the newest entry is null; the
        // captured one is needed to check that it was disposed.
        var card = waiting[^1];
        view.cancelEquip.Execute();

        Assert.NotNull(card);
        Assert.True(((AbilityDeckItemViewModel)card!).IsDisposed);
        Assert.Null(waiting[^1]);
        Assert.Equal(world.Model.abilities.rules.GetCategories().OrderBy(category => category.order), view.pools.Cast<AbilityPoolViewModel>().Select(pool => pool.category));
        Assert.Equal(3, view.slots.Count);
    }

    [Fact]
    public async Task Equip_fills_the_first_free_slot_or_enters_equip_mode_and_on_an_unbought_card_only_clears_the_selection()
    {
        using var world = await AbilityWorld.Start();
        using var deck = new AbilityDeck();
        // Own buys the ability without placing it in a slot, so frost and thorns are bought but
        // not equipped.
        world.Own("frost");
        world.Own("thorns");
        using var frost = world.Card(world.Ability("frost"), deck);
        using var thorns = world.Card(world.Ability("thorns"), deck);
        using var meteor = world.Card(world.Ability("meteor"), deck);

        // Frost takes the free third slot. Thorns then finds none free, so it enters equip mode
        // instead of replacing anything.
        frost.equip.Execute();
        Assert.Equal("fireball,heal,frost", world.Slots());
        thorns.equip.Execute();
        Assert.Same(world.Ability("thorns"), deck.equippingAbility);
        // Selecting meteor ends the equip mode of thorns, since the two states exclude each other.
        // Meteor is not bought, so its equip only clears the selection, and its unequip leaves the
        // slots alone.
        meteor.select.Execute();
        meteor.equip.Execute();
        meteor.unequip.Execute();

        Assert.Null(deck.selectedAbility);
        Assert.Null(deck.equippingAbility);
        Assert.Equal("fireball,heal,frost", world.Slots());
        frost.unequip.Execute();
        Assert.Equal("fireball,heal,-", world.Slots());
    }

    [Fact]
    public async Task A_locked_card_toggles_its_selection_and_shows_its_unlock_tooltip_each_time_while_a_selected_card_holds_its_mark()
    {
        using var world = await AbilityWorld.Start();
        using var deck = new AbilityDeck();
        var meteor = world.Ability("meteor");
        // Not declared with using, because the card is disposed partway through the test.
        var card = world.Card(meteor, deck);
        var selected = UIElementIdFactory.AbilitySelected(meteor);

        card.select.Execute();
        Assert.Same(meteor, deck.selectedAbility);
        Assert.True(world.Menu.Navigator.IsElementHighlighted(selected));
        card.select.Execute();
        Assert.False(world.Menu.Navigator.IsElementHighlighted(selected));
        // The third select turns the selection on again (on, off, on), so the card is disposed
        // while it holds its highlight and has to release it. Three tooltips show that deselecting
        // asks for one too.
        card.select.Execute();
        card.Dispose();

        Assert.Equal(3, world.Tooltips.Shown.OfType<AbilityUnlockTooltipContext>().Count());
        Assert.False(world.Menu.Navigator.IsElementHighlighted(selected));
    }

    [Fact]
    public async Task Opening_the_info_window_from_a_card_clears_the_selection_and_uses_the_cards_deck()
    {
        using var world = await AbilityWorld.Start();
        using var deck = new AbilityDeck();
        using var card = world.Card(world.Ability("fireball"), deck);
        // Something must be selected first, or the null check below would prove nothing about
        // openInfo clearing it.
        card.select.Execute();

        card.openInfo.Execute();
        // The card passes its deck to the window provider, recorded as "deck"; the ability details
        // inside it open the window without one, recorded as "own".
        card.ability.As<AbilityViewModel>().openInfo.Execute();

        Assert.Null(deck.selectedAbility);
        Assert.Equal(["deck AbilityRef_fireball", "own AbilityRef_fireball"], world.Windows);
    }

    [Fact]
    public async Task The_last_stat_line_is_the_cooldown_line_and_a_bought_abilitys_buy_button_is_never_highlighted()
    {
        using var world = await AbilityWorld.Start();
        var fireball = world.Ability("fireball");
        using var mark = world.Menu.Navigator.HighlightElement(UIElementIdFactory.AbilityBuyButton(fireball));
        using var bought = world.Details(fireball);
        using var unbought = world.Details(world.Ability("frost"));
        var lit = new List<bool>();
        using var watchBought = bought.isBuyButtonHighlighted.Subscribe(lit.Add);
        // Frost is the counterpart: it is not bought, so the same kind of highlight must light its
        // button, while fireball's stays dark despite its mark.
        using var markFrost = world.Menu.Navigator.HighlightElement(UIElementIdFactory.AbilityBuyButton(world.Ability("frost")));
        var litFrost = new List<bool>();
        using var watchFrost = unbought.isBuyButtonHighlighted.Subscribe(litFrost.Add);

        Assert.All(lit, Assert.False);
        Assert.True(litFrost[^1]);
        // Addition binds tighter than ??, so two stats give 3 lines, and a null stats list gives
        // 1, the cooldown line alone.
        Assert.Equal(fireball.stats?.Count + 1 ?? 1, bought.stats.Count);
        // The extra line takes its icon and text from the shared abilities config, not from the
        // ability's own stats.
        Assert.Equal(world.Model.configRef.abilitiesConfig!.durationStatIcon, bought.stats[^1].statIcon);
        Assert.Equal(world.Model.configRef.abilitiesConfig!.durationStatLid, bought.stats[^1].statValueText);
    }
}

internal static class CardCasts
{
    /// <summary>
    /// A direct cast, so an unexpected view model type fails here instead of giving null later.
    /// </summary>
    public static T As<T>(this IAbilityViewModel ability) where T : class => (T)ability;
}
