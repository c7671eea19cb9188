/*
 * Tests the squad of heroes: who may join, how members are listed, and which calls fail.
 * CanEquipHero checks kind and size, but EquipHero doesn't repeat those checks and refuses only a
 * hero already in the squad. A caller that wants the limits kept must therefore ask first.
 */
using Game.Tests.Rules.Session;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.Heroes;

public class HeroDeckRulesTests
{
    private readonly SessionData _data = new();
    private readonly RulesWorld _world;

    public HeroDeckRulesTests()
    {
        _world = _data.World(); // squad: the main hero; heroDeckSize 3
    }

    private HeroId Give(EntityRef kind)
    {
        _world.Rules.inventory.Give(kind.id, 1);
        // The counter holds the id given last, which is the new hero's id because just one was
        // given.
        return new HeroId(_world.State.heroes!.addCounter);
    }

    [Fact]
    public void The_squad_takes_one_hero_of_each_kind_up_to_its_size_and_equipping_does_not_check_it()
    {
        var deck = _world.Rules.heroDeck;
        var archer = Give(_data.Archer);
        var dummy = Give(_data.Dummy);
        var duplicate = Give(_data.Fixture.Hero);

        Assert.False(deck.CanEquipHero(HeroId.Main));
        // A different hero, but of the main hero's kind, which the squad already has.
        Assert.False(deck.CanEquipHero(duplicate));
        Assert.True(deck.CanEquipHero(archer));
        deck.EquipHero(archer);
        deck.EquipHero(dummy);
        Assert.True(deck.MaxSizeReached());
        Assert.False(deck.CanEquipHero(Give(_data.Archer)));

        // The check would refuse this hero twice over, for its kind and for the full squad, yet it
        // becomes the fourth member of a squad of size 3.
        deck.EquipHero(duplicate);

        Assert.Equal([HeroId.Main, archer, dummy, duplicate], deck.GetEquippedHeroes());
        deck.UnequipHero(archer);
        // Removal closes the gap and keeps the others in the order they joined.
        Assert.Equal([HeroId.Main, dummy, duplicate], deck.GetEquippedHeroes());
    }

    [Fact]
    public void Equipping_a_member_or_unequipping_a_stranger_fails_with_its_message()
    {
        var deck = _world.Rules.heroDeck;

        Assert.Equal("hero already in deck", Assert.Throws<InvalidOperationException>(() => deck.EquipHero(HeroId.Main)).Message);
        Assert.Equal("no such hero in deck", Assert.Throws<InvalidOperationException>(() => deck.UnequipHero(new HeroId(7))).Message);
    }
}
