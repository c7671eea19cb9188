/*
 * Tests buying abilities and placing them in the deck, over a world in which three abilities of
 * one category follow each other: fireball, quake, storm. Buying one unlocks the next, while the
 * deck asks only for an unlocked ability. Refusals are checked by their message and, for the deck,
 * by an unchanged Json snapshot.
 */
using Game.Tests.Rules.Session;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Rules;

namespace Game.Tests.Rules.Abilities;

public class AbilityRulesTests
{
    /// <summary>
    /// xUnit creates the class anew for every test, so purchases and deck changes do not carry
    /// over.
    /// </summary>
    private readonly SessionData _data = new();
    private readonly RulesWorld _world;
    private readonly AbilityRef _fireball;
    private readonly AbilityRef _quake;
    private readonly AbilityRef _storm;

    public AbilityRulesTests()
    {
        _world = _data.World(); // the fireball is bought and in slot 0 of three
        _fireball = _world.Loaded<AbilityRef>(_data.Fixture.Ability);
        _quake = _world.Loaded<AbilityRef>(_data.Quake);
        _storm = _world.Loaded<AbilityRef>(_data.Storm);
    }

    [Fact]
    public void Abilities_unlock_in_order_as_the_ones_before_them_are_bought()
    {
        var abilities = _world.Rules.abilities;

        Assert.Equal([_fireball, _quake, _storm], abilities.GetAbilities(_fireball.category!));
        Assert.Equal(AbilityBuyErrorCode.AlreadyBought, abilities.CanBuy(_fireball));
        Assert.Equal(AbilityBuyErrorCode.None, abilities.CanBuy(_quake));
        // The storm stays locked because the quake before it is not bought yet.
        Assert.Equal(AbilityBuyErrorCode.NotUnlocked, abilities.CanBuy(_storm));

        abilities.Buy(_quake);

        Assert.True(abilities.IsBought(_quake));
        Assert.Equal(800, _world.State.persistent![_data.Fixture.SoftCurrency.id].count);
        Assert.True(abilities.IsUnlocked(_storm));
        // Unlocking is not enough: the purchase of the quake left 800, which does not cover the
        // storm's price.
        Assert.Equal(AbilityBuyErrorCode.CantPayPrice, abilities.CanBuy(_storm));
        var error = Assert.Throws<RuleException>(() => abilities.Buy(_storm));
        Assert.Equal("Failed to buy ability ability.storm with error code CantPayPrice", error.Message);
        // Buying does not equip: the quake is owned but sits in no slot, hence -1.
        Assert.Equal(-1, _world.Rules.abilityDeck.GetAbilitySlotIndex(_quake));
    }

    [Fact]
    public void An_ability_moves_between_slots_and_what_a_slot_held_leaves_the_deck()
    {
        var deck = _world.Rules.abilityDeck;

        // The fireball starts in slot 0; setting it at 2 moves it, so it never fills two slots.
        deck.SetAbilityAt(2, _fireball);

        Assert.Null(deck.GetAbilityAt(0));
        Assert.Equal(2, deck.GetAbilitySlotIndex(_fireball));

        // The quake is unlocked but not bought here, and the deck still accepts it. It pushes the
        // fireball out instead of swapping it into another slot.
        deck.SetAbilityAt(2, _quake);
        // Null clears a slot, and doing so on an empty one is allowed.
        deck.SetAbilityAt(1, null);

        Assert.Equal(-1, deck.GetAbilitySlotIndex(_fireball));
        Assert.Equal(_quake, deck.GetAbilityAt(2));
        Assert.False(deck.CanBeEquipped(_quake));
    }

    /// <summary>
    /// The deck has slots 0 to 2, so -1 and 3 are the nearest indexes outside it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_slot_outside_the_deck_reads_empty_and_cannot_be_set(int slot)
    {
        var deck = _world.Rules.abilityDeck;
        var before = _world.Json();

        Assert.Null(deck.GetAbilityAt(slot));
        var error = Assert.Throws<RuleException>(() => deck.SetAbilityAt(slot, _quake));

        Assert.Equal($"Failed to set ability ability.quake at {slot} with error code InvalidIndex", error.Message);
        Assert.Equal(before, _world.Json());
    }

    [Fact]
    public void A_locked_ability_cannot_be_set_and_the_refusal_leaves_the_state_as_it_was()
    {
        var before = _world.Json();

        var error = Assert.Throws<RuleException>(() => _world.Rules.abilityDeck.SetAbilityAt(1, _storm));

        Assert.Equal("Failed to set ability ability.storm at 1 with error code NotUnlocked", error.Message);
        Assert.Equal(before, _world.Json());
    }
}
