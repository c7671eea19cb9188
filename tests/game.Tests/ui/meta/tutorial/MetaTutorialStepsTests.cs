/*
 * Walks the concrete tutorial steps through the screens a player would visit and checks which UI
 * element is highlighted at each point. A TutorialWorld runs the step in a sequence: setting Tab,
 * opening or closing a dialog through the world and closing a message as the player each tick it,
 * while direct calls to the navigator, the rules or Battle do not, so those are often followed by
 * Tick. Sub-step starts are read back from the analytics events as "id group", and a step counts
 * as done when the model has recorded it as finished.
 */
using Meta.Model;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Meta.Views;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Ui.Meta.Tutorial;

public sealed class MetaTutorialStepsTests
{
    [Fact]
    public async Task The_start_step_leads_from_another_tab_to_the_current_missions_point_the_prematch_squad_button_and_the_prepare_start_and_finishes_once()
    {
        using var world = await TutorialWorld.Start();
        var step = StartGameplay(world);
        var firstMission = world.Model.missions.rules.GetListOfMissions()[0];
        // Set on the navigator directly, since no step is running yet; Run ticks once on
        // subscribing, so the highlight is there without a further tick.
        world.Navigator.selectedBottomTab = MainMenuTab.Heroes;
        world.Run(step);

        Assert.True(world.Highlighted(UIElementIdFactory.BottomBarTab(MainMenuTab.Home)));
        world.Tab = MainMenuTab.Home;
        // More ticks than needed, to show that a sub-step which stays first is not started again:
        // its id appears once in the list of starts below.
        world.Tick(3);
        Assert.False(world.Highlighted(UIElementIdFactory.BottomBarTab(MainMenuTab.Home)));
        Assert.True(world.Highlighted(UIElementIdFactory.HomePageMissionMapPoint(firstMission)));
        var prematch = world.Open<MissionPrematchDialogViewModel>();
        Assert.True(world.Highlighted(UIElementIdFactory.MissionPrematchDialogShowSquadButton()));
        Assert.False(world.Highlighted(UIElementIdFactory.HomePageMissionMapPoint(firstMission)));
        var prepare = world.Open<MissionPrepareWindowViewModel>();
        Assert.True(world.Highlighted(UIElementIdFactory.MissionPrepareWindowStartNextButton()));
        world.Close(prepare);
        world.Open<MissionPrepareWindowViewModel>();
        // The second 019 entry comes from closing and reopening the prepare window; a sub-step
        // that is entered again reports again.
        Assert.Equal(["018_regions_map regions", "019_regions_region regions", "019_regions_region regions"], world.Starts());

        // Two reports within one frame finish the step once.
        world.Menu.OnMainThread(() =>
        {
            world.Navigator.OnStartMissionCalled(firstMission);
            world.Navigator.OnStartMissionCalled(firstMission);
            return 0;
        });
        Assert.True(world.IsFinished(world.Config.tutorialStartGameplayRef!));
        // The step is already recorded as finished, but the sequence chooses again only on a tick,
        // so the highlight is checked after one.
        world.Tick();
        Assert.False(world.Highlighted(UIElementIdFactory.MissionPrepareWindowStartNextButton()));
        Assert.Empty(world.Menu.Log);
        world.Close(prematch);
    }

    [Fact]
    public async Task The_replay_step_waits_for_enough_losses_after_a_win_then_takes_over_from_a_running_step_and_ends_on_the_last_completed_missions_point()
    {
        using var world = await TutorialWorld.Start();
        var config = world.Config;
        var missions = world.Model.missions.rules.GetListOfMissions();
        // This win makes missions[0] the last completed mission, which the replay step must point
        // at in the end, and moves the start step on to missions[1].
        Battle(world, missions[0], win: true);
        var replay = new MetaTutorial_ReplayOldMission(config.tutorialReplayOldMissionRef!, world.Navigator, world.Model, world.Root, world.ShowInStack);
        // Order is priority: replay comes first, but while it is inactive the start step behind it
        // runs.
        world.Run(replay, StartGameplay(world));
        Assert.True(world.Highlighted(UIElementIdFactory.HomePageMissionMapPoint(missions[1])));

        // Stops one loss short of the limit. With losesInRow at 3, for example, the loop loses
        // twice and the Battle after it is the third loss, the one that brings up the message.
        for (var loss = 1; loss < config.tutorialReplayOldMissionRef!.losesInRow; loss++)
        {
            Battle(world, missions[1], win: false);
            world.Close(world.Open<MissionFailDialogViewModel>());
        }

        Assert.Empty(world.Messages);
        Battle(world, missions[1], win: false);
        var fail = world.Open<MissionFailDialogViewModel>();
        var message = Assert.Single(world.Messages);
        Assert.Equal(("tutorial.replay.message", DialogsStack.common, true), (message.Key, message.Stack, message.IsOpen));
        // The dialog list keeps the order of opening, so being last means the message lies above
        // the fail dialog.
        Assert.Same(message.Window, world.Root.GetActiveDialogs().Last());
        Assert.True(world.Highlighted(UIElementIdFactory.MissionFailDialogHomeButton()));

        world.Close(fail);
        // Nobody closed the message itself; it goes with the sub-step that showed it once the fail
        // dialog is closed.
        Assert.False(message.IsOpen);
        world.Tab = MainMenuTab.Shop;
        Assert.True(world.Highlighted(UIElementIdFactory.BottomBarTab(MainMenuTab.Home)));
        world.Tab = MainMenuTab.Home;
        var lastCompleted = UIElementIdFactory.HomePageMissionMapPoint(missions[0]);
        Assert.True(world.Highlighted(lastCompleted));
        Assert.False(world.Highlighted(UIElementIdFactory.HomePageMissionMapPoint(missions[1])));
        // Pressing a different mission's point must not count, even though that mission is the
        // current one.
        world.Navigator.OnElementCallback(UIElementIdFactory.HomePageMissionMapPoint(missions[1]));
        Assert.False(world.IsFinished(config.tutorialReplayOldMissionRef));
        world.Navigator.OnElementCallback(lastCompleted);
        Assert.True(world.IsFinished(config.tutorialReplayOldMissionRef));

        // The start step resumes from its first active sub-step.
        var starts = world.Starts().Count;
        world.Tick();
        Assert.False(world.Highlighted(lastCompleted));
        Assert.True(world.Highlighted(UIElementIdFactory.HomePageMissionMapPoint(missions[1])));
        Assert.Equal(["018_regions_map regions"], world.Starts().Skip(starts));
    }

    [Fact]
    public async Task The_hero_purchase_message_shows_once_keeps_its_sub_step_running_and_reports_its_close_and_only_a_purchase_finishes_the_step()
    {
        using var world = await TutorialWorld.Start();
        var step = world.Config.tutorialBuyHeroRef!;
        // The buy step is run only after the start step has been recorded as finished.
        world.Finish(world.Config.tutorialStartGameplayRef!);
        world.Run(new MetaTutorial_BuyHero(step, world.Navigator, world.Model, world.Root, world.Show));

        var message = Assert.Single(world.Messages);
        Assert.Equal(("tutorial.buyHero.message", DialogsStack.tutorialCommon), (message.Key, message.Stack));
        // Further ticks with the message open must neither close it nor start the sub-step again,
        // so the list of starts still holds one entry.
        world.Tick(2);
        Assert.True(message.IsOpen);
        Assert.True(world.Highlighted(UIElementIdFactory.BottomBarTab(MainMenuTab.Shop)));
        Assert.Equal(["008_hero_purchase_dialog hero_purchase"], world.Starts());
        message.CloseByPlayer();
        // The 009 entry appears only after the player's close, so it reports the closing and not
        // the opening.
        Assert.Equal(["008_hero_purchase_dialog hero_purchase", "009_hero_purchase_window hero_purchase"], world.Starts());

        world.Tab = MainMenuTab.Shop;
        Assert.True(world.Highlighted(UIElementIdFactory.StoreBuyHero()));
        // Leaving the shop and coming back starts the purchase sub-step a second time, yet the
        // message must not be shown again.
        world.Tab = MainMenuTab.Home;
        world.Tab = MainMenuTab.Shop;
        Assert.Single(world.Messages);
        Assert.False(world.IsFinished(step));

        // Puts the hero straight into the inventory, so the step has to notice the new hero itself
        // and not a press on the shop button.
        world.Menu.Meta.Rules.inventory.Give(new EntityRefId("HeroRef_ranger"), 1);
        world.Tick(2);
        Assert.True(world.IsFinished(step));
        Assert.False(world.Highlighted(UIElementIdFactory.StoreBuyHero()));
        // One start for each of the two visits to the shop tab.
        Assert.Equal(2, world.Starts().Count(start => start.StartsWith("010_hero_purchase_purchase", StringComparison.Ordinal)));
        Assert.Empty(world.Menu.Log);
    }

    [Fact]
    public async Task The_equip_step_leads_to_the_first_empty_slot_an_item_fits_and_finishes_when_that_slot_is_filled()
    {
        using var world = await TutorialWorld.Start();
        var config = world.Config;
        world.Finish(config.tutorialStartGameplayRef!);
        world.Finish(config.tutorialBuyHeroRef!);
        var step = new MetaTutorial_EquipHero(config.tutorialEquipHeroRef!, world.Navigator, world.Model, world.Root, world.Show);
        // The earlier steps are finished, but there is no item to equip yet, so the step stays
        // inactive until the items are given.
        Assert.False(step.IsActive());
        // The mail is given first on purpose: the choice must follow the order of the slots, not
        // of the items, and slot 0 is the one the sword fits.
        var mail = Give(world, "EquipmentRef_mail");
        var sword = Give(world, "EquipmentRef_sword");
        world.Run(step);

        var message = Assert.Single(world.Messages);
        Assert.Equal("tutorial.equipHero.message", message.Key);
        Assert.True(world.Highlighted(UIElementIdFactory.BottomBarTab(MainMenuTab.Heroes)));
        world.Tab = MainMenuTab.Heroes;
        // Here the change of tab takes the message away; the player never closed it.
        Assert.False(message.IsOpen);
        world.Tick();
        Assert.True(world.Highlighted(UIElementIdFactory.HeroListItem(HeroId.Main.id)));
        world.Open<HeroInfoDialogViewModel>();
        Assert.True(world.Highlighted(UIElementIdFactory.HeroEquipmentSlot(0)));
        world.Open<EquipmentListDialogViewModel>();
        Assert.True(world.Highlighted(UIElementIdFactory.Equipment(sword.id)));

        // Filling another slot leaves the pointed one empty.
        Equip(world, mail);
        world.Tick();
        Assert.False(world.IsFinished(config.tutorialEquipHeroRef!));
        Equip(world, sword);
        world.Tick();
        Assert.True(world.IsFinished(config.tutorialEquipHeroRef!));
        Assert.False(world.Highlighted(UIElementIdFactory.Equipment(sword.id)));
        // Split keeps the id in front of the first space and drops the group, which this test does
        // not check.
        Assert.Equal(
            ["013_hero_equip_dialog", "015_hero_equip_select", "016_hero_equip_slot", "017_hero_equip_assign"],
            world.Starts().Select(start => start.Split(' ')[0]));
        // Passes the log as the failure text, so a failing run shows what was logged and not just
        // that something was.
        Assert.True(world.Menu.Log.Count == 0, string.Join("\n", world.Menu.Log));
    }

    /// <summary>
    /// One ranger gives 2 because a hero the player already had is highlighted too. A second ranger
    /// changes nothing, being the same kind, and three different kinds still give 2 because the
    /// squad has no more places. With no hero given the step is inactive and highlights nothing.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0)]
    [InlineData(new[] { "ranger" }, 2)]
    [InlineData(new[] { "ranger", "ranger" }, 2)]
    [InlineData(new[] { "ranger", "sorcerer", "druid" }, 2)]
    public async Task The_squad_step_offers_one_copy_of_each_kind_and_no_more_heroes_than_the_squad_has_places_counting_its_members(string[] kinds, int highlighted)
    {
        using var world = await TutorialWorld.Start();
        var config = world.Config;
        world.Finish(config.tutorialStartGameplayRef!);
        world.Finish(config.tutorialBuyHeroRef!);
        foreach (var kind in kinds)
        {
            world.Menu.Meta.Rules.inventory.Give(new EntityRefId("HeroRef_" + kind), 1);
        }

        var step = new MetaTutorial_CreateSquad(config.tutorialCreateSquadRef!, world.Navigator, world.Model, world.Root);
        world.Run(step);
        // The dialogs are opened in the order a player reaches them, each on top of the one
        // before; the heroes become selectable in the last.
        world.Open<MissionPrematchDialogViewModel>();
        world.Open<MissionPrepareWindowViewModel>();
        world.Open<SquadWindowViewModel>();

        var owned = world.Model.heroes.GetListOfHeroIds().ToList();
        Assert.Equal(highlighted, owned.Count(hero => world.Highlighted(UIElementIdFactory.MultipleSelectableHero(hero.id))));
        Assert.Equal(kinds.Length > 0, step.IsActive());
        // An inactive step is never started, so there is a list of starts to compare only when a
        // hero was given.
        if (kinds.Length > 0)
        {
            Assert.Equal(["011_squad_dialog squad", "012_squad_select squad"], world.Starts());
        }
    }

    [Fact]
    public async Task The_squad_step_leads_from_the_full_squad_window_to_the_prepare_start_which_finishes_it()
    {
        using var world = await TutorialWorld.Start();
        var config = world.Config;
        world.Finish(config.tutorialStartGameplayRef!);
        world.Finish(config.tutorialBuyHeroRef!);
        world.Menu.Meta.Rules.inventory.Give(new EntityRefId("HeroRef_ranger"), 1);
        world.Run(new MetaTutorial_CreateSquad(config.tutorialCreateSquadRef!, world.Navigator, world.Model, world.Root));
        world.Open<MissionPrematchDialogViewModel>();
        world.Open<MissionPrepareWindowViewModel>();
        Assert.True(world.Highlighted(UIElementIdFactory.MissionPrepareWindowShowHeroesButton()));
        var squad = world.Open<SquadWindowViewModel>();
        // Id 1 belongs to the ranger given above. Putting it in the squad fills the last place,
        // which moves the highlight from the heroes to the start button.
        world.Menu.Meta.Rules.heroDeck.EquipHero(new HeroId(1));
        world.Tick();
        Assert.True(world.Highlighted(UIElementIdFactory.SquadWindowStartButton()));
        world.Close(squad);
        Assert.True(world.Highlighted(UIElementIdFactory.MissionPrepareWindowStartNextButton()));
        // The report from the navigator finishes the step at once; no tick lies between this call
        // and the check.
        world.Navigator.OnStartMissionCalled(world.Model.missions.rules.GetListOfMissions()[0]);
        Assert.True(world.IsFinished(config.tutorialCreateSquadRef!));
    }

    /// <summary>
    /// One suitable hero outside the squad is enough here. A single dummy arms the step, but not
    /// while it sits in the squad (none left outside); of two dummies with one in the squad, one
    /// remains and the step is armed. A ranger is not suitable, and without the experience even a
    /// free dummy does not help.
    /// </summary>
    [Theory]
    [InlineData(new[] { "dummy" }, false, true, true)]
    [InlineData(new[] { "knight" }, false, true, true)]
    [InlineData(new[] { "dummy" }, true, true, false)]
    [InlineData(new[] { "dummy", "dummy" }, true, true, true)]
    [InlineData(new[] { "ranger" }, false, true, false)]
    [InlineData(new[] { "dummy" }, false, false, false)]
    public async Task The_rank_up_step_is_armed_only_with_as_many_suitable_heroes_outside_the_squad_as_the_main_heros_rank(
        string[] kinds, bool firstInSquad, bool maxLevel, bool armed)
    {
        using var world = await TutorialWorld.Start();
        var rules = world.Menu.Meta.Rules;
        if (maxLevel)
        {
            // Must come before RankUp(world).IsActive() is asked; the last data row leaves it out
            // and expects the step to be inactive.
            rules.heroes.AddXp(HeroId.Main, 1_000_000);
        }

        foreach (var kind in kinds)
        {
            rules.inventory.Give(new EntityRefId("HeroRef_" + kind), 1);
        }

        if (firstInSquad)
        {
            // Id 1 is the first hero given in the loop above, so any second one stays outside the
            // squad.
            rules.heroDeck.EquipHero(new HeroId(1));
        }

        Assert.Equal(armed, RankUp(world).IsActive());
    }

    [Fact]
    public async Task The_rank_up_step_points_at_the_chosen_heroes_and_finishes_when_the_rank_rose_in_the_power_up_dialog()
    {
        using var world = await TutorialWorld.Start();
        var rules = world.Menu.Meta.Rules;
        rules.heroes.AddXp(HeroId.Main, 1_000_000);
        // Two heroes are given although one is enough, so the test can tell the chosen one from
        // one that merely fits.
        rules.inventory.Give(new EntityRefId("HeroRef_dummy"), 2);
        var (first, second) = (new HeroId(1), new HeroId(2));
        world.Run(RankUp(world));

        Assert.True(world.Highlighted(UIElementIdFactory.BottomBarTab(MainMenuTab.Heroes)));
        world.Tab = MainMenuTab.Heroes;
        Assert.True(world.Highlighted(UIElementIdFactory.HeroListItem(HeroId.Main.id)));
        world.Open<HeroInfoDialogViewModel>();
        Assert.True(world.Highlighted(UIElementIdFactory.RankUpHeroInfoDialogButton()));
        var powerUp = world.Open<HeroPowerUpDialogViewModel>();
        Assert.True(world.Highlighted(UIElementIdFactory.RankUpHeroHeroPowerUpDialogButton()));
        // Only the first of the two equal dummies is pointed at: the step marks as many as the
        // rank-up needs, not all that would do.
        Assert.Equal((true, false), (world.Highlighted(UIElementIdFactory.MultipleSelectableHero(first.id)), world.Highlighted(UIElementIdFactory.MultipleSelectableHero(second.id))));

        // Leaving without a rank-up does not finish it.
        world.Close(powerUp);
        var again = world.Open<HeroPowerUpDialogViewModel>();
        Assert.False(world.IsFinished(world.Config.tutorialRankUpHeroRef!));
        // The rank rises while the power-up dialog is open. Opening the fanfare then brings the
        // tick on which the step sees the higher rank.
        rules.heroes.RankUp(HeroId.Main, [first]);
        world.Open<HeroRankUpFanfareViewModel>();
        Assert.True(world.IsFinished(world.Config.tutorialRankUpHeroRef!));
        // The 023 and 024 entries come twice because the power-up dialog was closed and opened
        // again, which sends the sequence back and then forward once more.
        Assert.Equal(
            ["021_hero_evo_window", "022_hero_evo_select", "023_hero_evo_evo_window", "024_hero_evo_evo", "023_hero_evo_evo_window", "024_hero_evo_evo"],
            world.Starts().Select(start => start.Split(' ')[0]));
        world.Close(again);
    }

    [Fact]
    public async Task The_ability_step_keeps_to_the_ability_it_chose_first_and_finishes_once_it_is_bought()
    {
        using var world = await TutorialWorld.Start();
        var abilities = world.Model.abilities.rules;
        var rules = world.Menu.Meta.Rules;
        // Without money CanBuy would refuse, and the list of buyable abilities below could come
        // out too short.
        rules.inventory.Give(new EntityRefId("CurrencyRef_soft"), 100_000);
        rules.inventory.Give(new EntityRefId("CurrencyRef_hard"), 100_000);
        // Keeps the rules' own order of categories and abilities, so buyable[0] is the ability the
        // step is expected to choose.
        var buyable = abilities.GetCategories().SelectMany(abilities.GetAbilities).Where(a => abilities.CanBuy(a) == Trn.Rules.AbilityBuyErrorCode.None).ToList();
        // Two are needed: the one the step chooses and another to buy in between.
        Assert.True(buyable.Count > 1);
        foreach (var done in new TutorialMetaStepRef[] { world.Config.tutorialStartGameplayRef!, world.Config.tutorialBuyHeroRef!, world.Config.tutorialEquipHeroRef!, world.Config.tutorialCreateSquadRef!, world.Config.tutorialRankUpHeroRef! })
        {
            world.Finish(done);
        }

        var step = new MetaTutorial_BuyAbility(world.Config.tutorialBuyAbilityRef!, world.Navigator, world.Model, world.Root, world.Show);
        world.Run(step);

        var message = Assert.Single(world.Messages);
        Assert.Equal("tutorial.buyAbility.message", message.Key);
        message.CloseByPlayer();
        world.Tab = MainMenuTab.Abilities;
        Assert.True(world.Highlighted(UIElementIdFactory.AbilityPoolCard(buyable[0])));

        // Another ability bought meanwhile changes nothing of the choice.
        rules.abilities.Buy(buyable[1]);
        // The step learns that a card is selected from this highlight entry in the navigator, so
        // the test adds it by hand and disposes it to end the selection.
        var selection = world.Navigator.HighlightElement(UIElementIdFactory.AbilitySelected(buyable[0]));
        world.Tick();
        Assert.True(world.Highlighted(UIElementIdFactory.AbilityPoolCardPurchaseButton(buyable[0])));
        selection.Dispose();
        var window = world.Open<AbilityWindow>();
        Assert.True(world.Highlighted(UIElementIdFactory.AbilityBuyButton(buyable[0])));
        world.Close(window);
        // The window was opened and closed without buying, which must leave the step unfinished.
        Assert.False(world.IsFinished(world.Config.tutorialBuyAbilityRef!));
        world.Open<AbilityWindow>();
        rules.abilities.Buy(buyable[0]);
        world.Tab = MainMenuTab.Home;
        // Root.Close does not tick as world.Close does, so the step is judged on the explicit tick
        // below, with the window gone and the tab changed. Single also fails the test if any other
        // dialog were still open.
        world.Root.Close(world.Root.GetActiveDialogs().Single());
        world.Tick();

        Assert.True(world.IsFinished(world.Config.tutorialBuyAbilityRef!));
        // The 006 entry comes twice, once for each time the ability window was opened.
        Assert.Equal(
            ["003_ability_purchase_dialog", "004_ability_purchase_lobby", "005_ability_purchase_window", "006_ability_purchase_purchase", "006_ability_purchase_purchase"],
            world.Starts().Select(start => start.Split(' ')[0]));
    }

    [Fact]
    public async Task The_tutorial_model_builds_the_seven_steps_in_their_order_and_a_new_player_starts_on_the_first_mission()
    {
        using var world = await TutorialWorld.Start();
        // The model gets no tick stream from the world, so it runs on its own. Setting enabled in
        // the initializer happens right after construction and starts the first active step, so
        // the test never calls Tick.
        using var tutorial = world.Menu.OnMainThread(() => new MetaTutorialModel(
            world.Model, world.Navigator, world.Menu.Meta.Analytics, world.Root, null!, world.Show, world.ShowInStack) { enabled = true }, 0);

        Assert.True(world.Highlighted(UIElementIdFactory.HomePageMissionMapPoint(world.Model.missions.rules.GetListOfMissions()[0])));
        Assert.Equal(["018_regions_map regions"], world.Starts());
    }

    private static MetaTutorial_StartGameplay StartGameplay(TutorialWorld world) =>
        new(world.Config.tutorialStartGameplayRef!, world.Navigator, world.Model, world.Root);

    /// <summary>
    /// Records the three earlier steps as finished first, so whether the step is active depends
    /// only on the heroes and levels the test has set up.
    /// </summary>
    private static MetaTutorial_RankUpHero RankUp(TutorialWorld world)
    {
        var config = world.Config;
        foreach (var done in new TutorialMetaStepRef[] { config.tutorialStartGameplayRef!, config.tutorialBuyHeroRef!, config.tutorialEquipHeroRef! })
        {
            world.Finish(done);
        }

        return new MetaTutorial_RankUpHero(config.tutorialRankUpHeroRef!, world.Navigator, world.Model, world.Root);
    }

    private static EquipmentId Give(TutorialWorld world, string equipment)
    {
        var reference = world.Menu.Meta.Reference;
        // With a single category in the list, the drawn category cannot vary from run to run.
        return world.Menu.Meta.Rules.equipment.Give(new EquipmentDrop
        {
            equipment = reference.Get<EquipmentRef>(new EntityRefId(equipment)),
            categoryChances = [new SerializableTuple<EquipmentCategoryRef, long> { key = reference.Get<EquipmentCategoryRef>(new EntityRefId("EquipmentCategoryRef_common")), value = 1 }],
        });
    }

    /// <summary>Equips by the rules alone: the items were given to the client's copy only.</summary>
    private static void Equip(TutorialWorld world, EquipmentId item)
    {
        world.Menu.Meta.Rules.equipment.Equip(item, HeroId.Main);
        // The rules were called directly, so the model is told by hand that its data changed; the
        // step reacts on the caller's next tick.
        world.Model.NotifyChanged();
    }

    /// <summary>
    /// Plays one battle from start to result with the same parameters object for both calls. It
    /// opens no dialog and does not tick; callers open the fail dialog themselves where they need
    /// it.
    /// </summary>
    private static void Battle(TutorialWorld world, MissionRef mission, bool win)
    {
        var parameters = new GameParameters { mission = mission, missionDifficulty = world.Model.missions.rules.GetListOfDifficulties()[0], player = new() };
        world.Menu.OnMainThread(() =>
        {
            world.Model.matchmaking.StartMission(parameters);
            return world.Model.matchmaking.ApplyEndGameResults(parameters, win);
        });
    }
}
