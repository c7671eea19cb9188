/*
 * Checks the squad window: which hero items can be tapped, when the best hero button works, and
 * what starting does. Taps change the deck through the items' select commands, and the tests then
 * read window.deckItems, the commands' CanExecute and the hints collected by the menu. The main
 * hero already sits in the deck, so two more heroes fill it.
 */
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

public sealed class SquadWindowViewModelTests
{
    [Fact]
    public async Task A_full_squad_blocks_the_others_keeps_members_tappable_and_refuses_a_second_of_a_members_kind()
    {
        using var world = await HeroWorld.Start();
        var secondKnight = world.Give("knight")[0];
        var (ranger, hunter, druid) = (world.Give("ranger")[0], world.Give("hunter")[0], world.Give("druid")[0]);
        using var window = world.Squad();
        var items = window.items.ToDictionary(item => item.hero.heroId);

        // The deck holds just the main hero here, yet the knight is refused: the main hero already
        // takes that kind.
        Assert.False(items[secondKnight].select.CanExecute.Value);
        // A tap on a dimmed card says why its hero cannot join.
        items[secondKnight].DisabledTap();
        items[ranger].select.Execute();
        items[hunter].select.Execute();

        Assert.Equal([HeroId.Main, ranger, hunter], window.deckItems.Select(card => card.heroId));
        Assert.False(items[druid].select.CanExecute.Value);
        Assert.True(items[ranger].select.CanExecute.Value);
        Assert.False(window.equipBestHero.CanExecute.Value);
        // Executing the disabled command must change nothing; the deck still counts three below,
        // and the reason comes from the separate ExplainNoBestHero call.
        window.equipBestHero.Execute();
        window.ExplainNoBestHero();
        items[druid].DisabledTap();
        Assert.Equal(3, window.deckItems.Count);
        Assert.Equal([SquadWindowViewModel.LID_SQUAD_KIND_TAKEN, SquadWindowViewModel.LID_SQUAD_FULL, SquadWindowViewModel.LID_SQUAD_FULL], world.Menu.Hints);

        // A second tap on a member takes it out, which frees a place and enables both the druid
        // and the best hero button again.
        items[ranger].select.Execute();
        Assert.True(items[druid].select.CanExecute.Value);
        Assert.True(window.equipBestHero.CanExecute.Value);
        Assert.Equal([HeroId.Main, hunter], window.deckItems.Select(card => card.heroId));
    }

    [Fact]
    public async Task The_best_hero_joins_when_there_is_room_and_the_power_shows_truncated()
    {
        using var world = await HeroWorld.Start();
        var (ranger, druid) = (world.Give("ranger")[0], world.Give("druid")[0]);
        world.SetRank(druid, 3);
        using var window = world.Squad();
        var powers = new List<int>();
        using var watch = window.power.Subscribe(powers.Add);

        window.equipBestHero.Execute();

        Assert.Equal([HeroId.Main, druid], window.deckItems.Select(card => card.heroId));
        // The cast cuts the fraction off the total power, and the last emitted value must equal
        // that whole number.
        Assert.Equal((int)world.Model.heroDeck.GetTotalPower(world.Evaluator), powers[^1]);
        // Confirms the premise: rank 3 really makes the druid stronger than the ranger, so its
        // joining was a choice by power.
        Assert.True(world.Model.heroes.GetPower(druid, world.Evaluator) > world.Model.heroes.GetPower(ranger, world.Evaluator));
    }

    [Fact]
    public async Task The_best_hero_button_is_disabled_while_only_a_second_of_a_members_kind_is_left()
    {
        using var world = await HeroWorld.Start();
        world.Give("knight");
        using var window = world.Squad();

        Assert.False(window.equipBestHero.CanExecute.Value);
        window.ExplainNoBestHero();
        Assert.Equal([SquadWindowViewModel.LID_SQUAD_NO_HERO_TO_ADD], world.Menu.Hints);
        world.Give("ranger");
        // The window is already open, so the change is announced before the button's state is read
        // again.
        world.Model.NotifyChanged();
        Assert.True(window.equipBestHero.CanExecute.Value);
    }

    [Fact]
    public async Task Start_only_closes_the_window()
    {
        using var world = await HeroWorld.Start();
        using var window = world.Squad();
        var closes = 0;
        using var watch = window.close.Subscribe(_ => closes++);
        var before = world.Menu.Meta.Json();

        window.startMission.Execute();

        Assert.Equal(1, closes);
        // Equal JSON before and after shows that starting writes nothing to the meta state.
        Assert.Equal(before, world.Menu.Meta.Json());
    }
}
