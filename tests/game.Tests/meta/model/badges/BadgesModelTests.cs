/*
 * Exercises the markers of BadgesModel, which tell whether something is new to the player and are
 * silenced by acknowledging it. An acknowledgement is a preference under a key built from ids, and
 * the tests spell these keys out by hand, so a change of key format breaks them and would also
 * orphan acknowledgements already stored. Tests alter the rules' state, notify the model where it
 * has to look again, and then query the markers.
 */
using Game.Tests.Meta.Model;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Game.Tests.Meta.Model.Badges;

public class BadgesModelTests
{
    [Fact]
    public async Task A_better_item_for_a_squad_hero_lights_its_slot_and_is_acknowledged_under_its_player_key()
    {
        using var world = await MetaWorld.Start();
        var badges = new BadgesModel(world.Model, world.Model, new Evaluator());
        var hero = world.Model.heroDeck.readonlyRules.GetEquippedHeroes()[0];
        Assert.False(badges.hero.heroEquipment.IsNewAny());

        // The item goes straight into the rules, past the model, so the notification on the next
        // line is needed before the badges can see it.
        var item = world.Rules.equipment.Give(world.Session.Drop(world.Get<EquipmentRef>(world.Session.Sword)));
        world.OnMainThread(() => world.Model.NotifyChanged());

        // If nothing is new the list is empty and Single fails, so this checks both the overall
        // flag and that exactly one slot and item pair is lit.
        var candidate = Assert.Single(badges.hero.heroEquipment.IsNewAny() ? Candidates(badges, world, hero) : []);
        Assert.Equal(item, candidate.equipmentId);
        world.LogChanges();
        badges.hero.heroEquipment.MarkAsShown(candidate);

        Assert.False(badges.hero.heroEquipment.IsNew(candidate));
        Assert.Equal(["changed"], world.Log);
        // The player's id ends the key, so an acknowledgement made by one player does not silence
        // the badge for another.
        var key = $"BadgeHeroEquipment_{hero.id}_{candidate.slotIndex}_{item.id}_{world.Offline.Storage.GetPlayerId()}";
        Assert.True(world.Offline.Runtime.Prefs.HasKey(key), key);
    }

    [Fact]
    public async Task Acknowledging_what_is_not_new_stores_and_raises_nothing_and_disable_scopes_notify_at_their_ends()
    {
        using var world = await MetaWorld.Start();
        var badges = new BadgesModel(world.Model, world.Model, new Evaluator());
        world.LogChanges();

        // Neither call has anything to acknowledge: the hero is the null id, and the predicate
        // accepts none.
        badges.squad.MarkAsShown(HeroId.Null);
        badges.hero.heroNextRank.MarkAllAsShownWhere(_ => false);
        Assert.Empty(world.Log);

        // Two overlapping scopes: ending the second notifies once even while the first is open,
        // disposing it again does nothing, and ending the first notifies once more.
        var first = badges.DisableBadges();
        var second = badges.DisableBadges();
        second.Dispose();
        second.Dispose();
        Assert.Equal(["changed"], world.Log);
        first.Dispose();
        Assert.Equal(["changed", "changed"], world.Log);
    }

    [Fact]
    public async Task The_shop_badge_follows_whether_a_hero_can_be_bought_and_cannot_be_acknowledged()
    {
        using var world = await MetaWorld.Start();
        var badges = new BadgesModel(world.Model, world.Model, new Evaluator());
        var canBuy = world.Model.heroShop.CanBuyOne();

        // Acknowledging has no effect on this badge, even when repeated; it keeps following
        // CanBuyOne.
        badges.store.MarkAllAsShown();
        badges.store.MarkAllAsShown();

        Assert.Equal(canBuy, badges.store.IsNewAny());
        Assert.Equal(canBuy || badges.ability.IsNewAny() || badges.hero.IsNewAny() || badges.squad.IsNewAny(), badges.IsNewAny());
    }

    [Fact]
    public async Task An_acknowledged_ability_that_cannot_be_bought_loses_its_acknowledgement_so_the_marker_can_return()
    {
        using var world = await MetaWorld.Start();
        var badges = new BadgesModel(world.Model, world.Model, new Evaluator());
        var rules = world.Model.abilities.rules;
        // CanBuy returns an error code, where None means the purchase is possible; this picks an
        // ability that cannot be bought.
        var ability = rules.GetCategories().SelectMany(rules.GetAbilities).First(a => rules.CanBuy(a) != Trn.Rules.AbilityBuyErrorCode.None);
        // The design id's dot is not allowed in preference keys: it is written as "-".
        var key = $"BadgeAbilityCanBuy_{ability.id.id!.Replace('.', '-')}";
        world.Prefs.SetBool(key, true);

        // The query has a side effect: asking about an ability that cannot be bought clears its
        // stored acknowledgement, which the last check relies on.
        Assert.False(badges.ability.abilityCanBuy.IsNew(ability));

        Assert.False(world.Prefs.GetBool(key, false));
    }

    [Fact]
    public async Task The_rank_up_marker_is_acknowledged_per_rank_and_returns_after_a_rank_rise()
    {
        using var world = await MetaWorld.Start();
        var nextRank = world.Model.badges.hero.heroNextRank;
        var heroes = world.Rules.heroes;
        var main = HeroId.Main;
        Assert.False(nextRank.IsNew(main));

        // Read before the gift: new heroes are numbered from the counter, so the three duplicates
        // get the ids first, first + 1 and first + 2.
        var first = world.State.heroes!.addCounter + 1;
        world.Rules.inventory.Give(world.Fixture.Hero.id, 3);
        heroes.AddXp(main, 100_000);
        Assert.True(nextRank.IsNew(main));
        nextRank.MarkAsShown(main);
        Assert.False(nextRank.IsNew(main));
        // The key ends in the rank at which the marker was acknowledged, here 1.
        Assert.True(world.Prefs.GetBool($"BadgeHeroNextRank_{main.id}_1", false));

        // Uses up the first duplicate; the other two remain, still at rank 1, so the regained
        // experience alone does not light the marker.
        heroes.RankUp(main, [new HeroId(first)]);
        heroes.AddXp(main, 100_000);
        Assert.False(nextRank.IsNew(main));
        // Only duplicates of the hero's new rank suit the next rise.
        foreach (var duplicate in new[] { first + 1, first + 2 })
        {
            world.State.heroes.heroCollection![new HeroId(duplicate)].rank = 2;
        }

        Assert.Equal(2, heroes.GetRank(main));
        // The earlier acknowledgement is stored for rank 1 and the hero is now at rank 2, so it no
        // longer silences the marker.
        Assert.True(nextRank.IsNew(main));
        Assert.True(nextRank.IsNewAny());
    }

    [Fact]
    public void Candidates_are_equal_by_hero_item_and_slot_position_whatever_the_slot_reference()
    {
        var a = new BadgeHeroEquipmentStruct(new HeroId(3), null, 1, new EquipmentId(9));
        var b = new BadgeHeroEquipmentStruct(new HeroId(3), new EquipmentSlotRef(), 1, new EquipmentId(9));

        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new BadgeHeroEquipmentStruct(new HeroId(3), null, 2, new EquipmentId(9)));
        // Null ids are treated like default ones, so a candidate built from nulls equals the
        // struct's default value.
        Assert.Equal(default(BadgeHeroEquipmentStruct), new BadgeHeroEquipmentStruct(null, null, 0, null));
    }

    /// <summary>
    /// Pairs each slot of the hero's category with each owned item and keeps the new ones: 2 slots
    /// and 3 items make 6 pairs to ask about. The slot's position in the category's list becomes
    /// the candidate's slotIndex.
    /// </summary>
    private static List<BadgeHeroEquipmentStruct> Candidates(BadgesModel badges, MetaWorld world, HeroId hero)
    {
        var slots = world.Model.heroes.GetRef(hero).category!.suitableEquipments!;
        var items = world.Rules.equipment.GetAllEquipment().ToList();
        return slots.SelectMany((slot, i) => items.Select(item => new BadgeHeroEquipmentStruct(hero, slot, i, item)))
            .Where(badges.hero.heroEquipment.IsNew).ToList();
    }
}
