/*
 * Drives the hero power-up dialog through its two modes, using HeroWorld's recording factories and
 * a price button the test presses itself. Below the maximum level the picks give experience for a
 * soft currency price; at the maximum level they fill rank-up places. Each test sets ranks first,
 * then experience, and only then builds the dialog, which lists its candidates from that state.
 * Hints land in Menu.Hints and opened screens in world.Opened, and the tests read the newest entry
 * of each.
 */
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

public sealed class HeroPowerUpDialogViewModelTests
{
    /// <summary>
    /// Stays subscribed, unlike a one-time read: the returned list keeps growing, so its last
    /// element is the current value whenever it is read. The subscription goes into keep, which the
    /// test disposes at the end.
    /// </summary>
    private static List<T> Latest<T>(IObservable<T> stream, List<IDisposable> keep)
    {
        var values = new List<T>();
        keep.Add(stream.Subscribe(values.Add));
        return values;
    }

    [Fact]
    public async Task Level_up_picks_set_the_button_and_once_they_cover_the_missing_experience_the_others_are_blocked()
    {
        using var world = await HeroWorld.Start();
        var dummies = world.Give("dummy", 3);
        var knight = world.Give("knight")[0];
        // The ranger is owned but must not be offered: the candidates expected below are the three
        // dummies and the knight.
        world.Give("ranger");
        // With one experience point missing, any single pick is enough, which makes the blocking
        // of the others show after the first pick.
        world.OneXpShortOfMaxLevel(HeroId.Main);
        using var dialog = world.PowerUp(HeroId.Main);
        var keep = new List<IDisposable>();
        var button = world.Buttons.Single();

        Assert.Equal(dummies.Append(knight).OrderBy(id => id.id), dialog.items.Select(item => item.hero.heroId).OrderBy(id => id.id));
        Assert.Empty(dialog.rankUpSlots);
        Assert.False(button.enabled);
        // Without picks the price is a present entry of 0, not a missing one; it rises above 0
        // with the first pick.
        Assert.Equal(0, button.price.Value![HeroWorld.Soft]);
        Assert.Equal(HeroPowerUpDialogViewModel.LID_SELECT_HEROES_FOR_LEVELUP, Latest(dialog.selectHeroesLid, keep)[^1].id);
        // The disabled button says what to pick.
        button.TapDisabled();
        Assert.Equal([HeroPowerUpDialogViewModel.LID_SELECT_HEROES_FOR_LEVELUP], world.Menu.Hints);

        var items = dialog.items.ToDictionary(item => item.hero.heroId);
        items[dummies[0]].select.Execute();

        Assert.True(button.enabled);
        Assert.True(button.price.Value![HeroWorld.Soft] > 0);
        // The picked hero stays selectable, since the same command takes it back; blocking it too
        // would trap the user in the choice.
        Assert.True(items[dummies[0]].select.CanExecute.Value);
        Assert.All(items.Keys.Where(id => id != dummies[0]), id => Assert.False(items[id].select.CanExecute.Value));
        // A tap on a dimmed candidate says why.
        items[dummies[1]].DisabledTap();
        Assert.Equal(HeroPowerUpDialogViewModel.LID_POWERUP_PICKS_REACH_TOP_LEVEL, world.Menu.Hints[^1]);
        // A second run of the same command undoes the pick, so the point is missing again and all
        // candidates open up.
        items[dummies[0]].select.Execute();
        Assert.All(items.Values, item => Assert.True(item.select.CanExecute.Value));
        keep.ForEach(d => d.Dispose());
    }

    [Fact]
    public async Task Paying_sacrifices_the_picks_and_the_dialog_stays_at_the_new_level()
    {
        using var world = await HeroWorld.Start();
        var dummy = world.Give("dummy")[0];
        world.Menu.OnMainThread(() =>
        {
            // The dummy sits in the squad when it is sacrificed, so the test can show that paying
            // removes it from the deck as well as from the collection.
            world.Model.heroDeck.EquipHero(dummy);
            return 0;
        });
        using var dialog = world.PowerUp(HeroId.Main);
        var soft = world.SoftHeld;
        var xp = world.Model.heroes.GetCurrentXp(HeroId.Main);
        var item = dialog.items.Single();
        var reported = new List<bool>();
        using var watch = item.canBeSelected.Subscribe(reported.Add);

        item.select.Execute();
        // Read before paying, because the price falls back to 0 once the picks are spent.
        var price = world.Buttons.Single().price.Value![HeroWorld.Soft];
        world.Menu.OnMainThread(() =>
        {
            world.Buttons.Single().Pay();
            return 0;
        });

        Assert.False(world.Model.heroes.IsHeroExists(dummy));
        Assert.False(world.Model.heroDeck.readonlyRules.IsHeroEquipped(dummy));
        // Experience may start over after a level-up, so a gain shows either as more experience or
        // as a level above 1.
        Assert.True(world.Model.heroes.GetCurrentXp(HeroId.Main) > xp || world.Model.heroes.GetLevel(HeroId.Main) > 1);
        Assert.Equal(soft - price, world.SoftHeld);
        Assert.Empty(dialog.items);
        // The subscription outlives the sacrificed hero's item, whose last report must be that it
        // can't be selected.
        Assert.False(reported[^1]);
        Assert.Equal(0, world.Buttons.Single().price.Value![HeroWorld.Soft]);
        // With nobody left to pick, the disabled button says so instead of asking for a pick.
        world.Buttons.Single().TapDisabled();
        Assert.Equal(HeroPowerUpDialogViewModel.LID_POWERUP_NO_CANDIDATES, world.Menu.Hints[^1]);
    }

    [Fact]
    public async Task Rank_up_mode_lists_only_fitting_heroes_fills_slots_in_pick_order_and_opens_the_fanfare()
    {
        using var world = await HeroWorld.Start();
        // The first dummy keeps the rank it was given with, while the others go to 2 like the main
        // hero. The low dummy is then left out for its rank, and the ranger although its rank
        // matches.
        var (low, high1, high2, high3) = (world.Give("dummy")[0], world.Give("dummy")[0], world.Give("knight")[0], world.Give("dummy")[0]);
        var other = world.Give("ranger")[0];
        foreach (var hero in new[] { HeroId.Main, high1, high2, high3, other })
        {
            world.SetRank(hero, 2);
        }

        // Comes after the ranks are set, because the maximum level depends on the rank, and the
        // dialog starts in rank-up mode only at that level.
        world.MaxLevel(HeroId.Main);
        using var dialog = world.PowerUp(HeroId.Main);
        var keep = new List<IDisposable>();
        var available = Latest(dialog.rankUpAvailable, keep);

        Assert.Equal(HeroPowerUpDialogViewModel.LID_SELECT_HEROES_FOR_RANKUP, Latest(dialog.selectHeroesLid, keep)[^1].id);
        Assert.Equal(new[] { high1, high2, high3 }.OrderBy(id => id.id), dialog.items.Select(item => item.hero.heroId).OrderBy(id => id.id));
        Assert.DoesNotContain(low, dialog.items.Select(item => item.hero.heroId));
        Assert.Equal(2, dialog.rankUpSlots.Count);
        var items = dialog.items.ToDictionary(item => item.hero.heroId);

        items[high1].select.Execute();
        items[high2].select.Execute();
        Assert.True(available[^1]);
        // The price button stays off in rank-up mode even with both places filled; the rank-up
        // goes through onRankUpClick instead.
        Assert.False(world.Buttons.Single().enabled);
        // Both places taken: the third candidate is dimmed and a tap on it says why.
        Assert.False(items[high3].select.CanExecute.Value);
        items[high3].DisabledTap();
        Assert.Equal(HeroPowerUpDialogViewModel.LID_POWERUP_RANK_UP_PLACES_TAKEN, world.Menu.Hints[^1]);
        // Taking back the first pick moves the second one up: high2 goes from place 1 to place 0
        // and place 1 is empty, so there is never a gap in front.
        items[high1].select.Execute();
        Assert.Equal(high2, dialog.rankUpSlots[0].hero.Value!.heroId);
        Assert.Null(dialog.rankUpSlots[1].hero.Value);
        Assert.False(available[^1]);
        // Picks high1 again, now into the second place, because the rank-up below needs both
        // places filled.
        items[high1].select.Execute();

        world.Menu.OnMainThread(dialog.onRankUpClick.Execute);

        // From rank 2 to 3. The new rank has a higher level cap, so the dialog returns to level-up
        // mode and drops its rank-up places.
        Assert.Equal(3, world.Model.heroes.GetRank(HeroId.Main));
        Assert.Empty(dialog.rankUpSlots);
        Assert.Equal(HeroPowerUpDialogViewModel.LID_SELECT_HEROES_FOR_LEVELUP, Latest(dialog.selectHeroesLid, keep)[^1].id);
        // The text is written by HeroWorld's fanfare factory: the main hero's id, 0, then the
        // dialog stack the fanfare was sent to.
        Assert.Equal("fanfare 0 " + Trn.Ost.UI.Root.DialogsStack.common.nextStack, world.Opened.Single());
        dialog.showInfo.Execute();
        Assert.StartsWith("LevelUpInfoDialog", world.Opened[^1]);
        keep.ForEach(d => d.Dispose());
    }
}
