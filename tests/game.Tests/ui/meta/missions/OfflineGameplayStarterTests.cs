/*
 * Follows OfflineGameplayStarter through a whole battle: start, play, result or failure, and
 * tear-down. StarterWorld supplies doubles for scenes and scopes that write to one shared log, so
 * the order of that log is the main evidence. A test calls StartFirst, then finishes the pending
 * play with End, an exception or disposal, and compares the log, the results and the processed
 * exceptions. The last test starts no battle and inspects the parameters the starter builds.
 */
using Trn.Game.Simulation;
using Orn.Portable.Reference;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Missions;

public sealed class OfflineGameplayStarterTests
{
    [Fact]
    public async Task A_won_battle_runs_behind_the_loading_window_and_its_results_are_applied_and_logged_before_its_scope_goes()
    {
        using var world = await StarterWorld.Start();
        // Switched on beforehand so that the switch-off during the battle and the return to true
        // afterwards can both be seen.
        world.World.OnMainThread(() => world.Tutorial.enabled = true, 0);
        // Gives the starter a background to take away, which appears as the first "background
        // none". The log is cleared after this call, so that setting it leaves no line.
        world.World.Root.SetBackground(new Trn.UI.Meta.EmptyPageViewModel());
        world.Log.Clear();

        world.StartFirst();
        Assert.True(world.World.Navigator.isGameplayStarted);
        Assert.False(world.Tutorial.enabled);
        world.End(new GameplayResult { win = true });

        // The whole list is compared, so an extra, missing or swapped step fails. "total=1" on the
        // scope line shows the win was already counted when the scope closed, and "started=True"
        // shows the results callback runs before the navigator's flag is lowered.
        Assert.Equal(
        [
            "background none", "background MissionLoadingWindow", "scene loaded", "scope opened", "play", "background none",
            "items received", "items received", "background MissionLoadingWindow", "scope disposed total=1 loses=0", "scene unloaded",
            "background none", "results win=True applying=True started=True",
        ], world.Log);
        Assert.True(world.Tutorial.enabled);
        Assert.False(world.World.Navigator.isGameplayStarted);
        var (parameters, result) = Assert.Single(world.Results);
        Assert.Same(world.FirstMission, parameters.gameParameters.mission);
        Assert.Contains(world.Received, item => item.item is CurrencyRef && item.amount > 0);
        // Equipment is logged piece by piece with amount 1, so the number of entries must match
        // the equipment in the applied result.
        Assert.All(world.Received.Where(item => item.item is EquipmentId), item => Assert.Equal(1, item.amount));
        Assert.Equal(result.applying!.equipments!.Count, world.Received.Count(item => item.item is EquipmentId));
    }

    [Fact]
    public async Task A_restart_runs_the_battle_again_with_the_same_parameters_before_any_result()
    {
        using var world = await StarterWorld.Start();
        world.StartFirst();

        // Both flags are set, and restarted takes precedence over escaped: the battle loads again
        // and no result is handed out.
        world.End(new GameplayResult { restarted = true, escaped = true });
        Assert.Empty(world.Results);
        world.End(new GameplayResult { win = false, escaped = true });

        Assert.Equal(2, world.Log.Count(line => line == "scene loaded"));
        Assert.Equal(2, world.Log.Count(line => line == "play"));
        var (_, result) = Assert.Single(world.Results);
        Assert.False(result.win);
        // The restarted battle counts as a loss too: one for the restart and one for the lost
        // second battle make 2.
        Assert.Equal(2, world.World.Model.matchmaking.losesInRowCount);
    }

    [Fact]
    public async Task Disposing_the_starter_mid_battle_applies_and_shows_nothing_and_tears_down_without_the_loading_window()
    {
        using var world = await StarterWorld.Start();
        world.StartFirst();
        // Cleared after the start, so the log holds only what disposal causes.
        world.Log.Clear();

        world.World.OnMainThread(() =>
        {
            world.Starter.Dispose();
            return 0;
        }, 3);

        // No background line appears, so the loading window was not shown, and the zero counts
        // show that the abandoned battle was recorded neither as a win nor as a loss.
        Assert.Equal(["scope disposed total=0 loses=0", "scene unloaded"], world.Log);
        Assert.Empty(world.Results);
        Assert.Empty(world.World.Meta.Exceptions.Processed);
        Assert.False(world.Tutorial.enabled);
        Assert.False(world.World.Navigator.isGameplayStarted);
    }

    [Fact]
    public async Task A_failed_scene_load_keeps_the_loading_window_and_reaches_the_exception_processor_with_a_window()
    {
        using var world = await StarterWorld.Start();
        var failure = new InvalidOperationException("no scene");
        // Must be set before the start, because the scene double reads it while loading.
        world.LoadFailure = failure;

        world.StartFirst();

        Assert.IsType<Trn.Meta.MissionLoading.MissionLoadingWindow>(world.World.Root.background.Value);
        // Expects the same exception instance, reported once, with the flag that asks for a
        // window.
        Assert.Equal((failure, true), Assert.Single(world.World.Meta.Exceptions.Processed));
        Assert.Empty(world.Results);
        Assert.False(world.Tutorial.enabled);
        Assert.False(world.World.Navigator.isGameplayStarted);
    }

    [Fact]
    public async Task A_failed_battle_is_torn_down_behind_the_loading_window_and_reported()
    {
        using var world = await StarterWorld.Start();
        world.StartFirst();
        var failure = new InvalidOperationException("battle broke");

        world.World.OnMainThread(() => world.Plays[^1].TrySetException(failure), 3);

        // The last four lines cover the tear-down alone; the start has already filled the log
        // before them. Unlike a failed load, a failed battle takes the loading window away at the
        // end.
        Assert.Equal(["background MissionLoadingWindow", "scope disposed total=0 loses=0", "scene unloaded", "background none"], world.Log[^4..]);
        Assert.Equal((failure, true), Assert.Single(world.World.Meta.Exceptions.Processed));
        Assert.Empty(world.Results);
    }

    [Fact]
    public async Task The_ability_deck_keeps_its_slot_order_without_empty_slots_and_the_squad_its_heroes()
    {
        using var world = await StarterWorld.Start();
        var model = world.World.Model;
        // ToList copies the deck before it is changed. A lazy query would read the altered slots
        // later and compare the result with itself.
        var deck = Enumerable.Range(0, model.abilityDeck.rules.GetDeckSize()).Select(model.abilityDeck.rules.GetAbilityAt).ToList();
        world.World.OnMainThread(() =>
        {
            // If the deck starts as a, b in slots 0 and 1, it becomes empty, b, a. Skipping the
            // empty slot must give b, a, so neither the old order nor a gap may survive. Slot 0 is
            // cleared first, so the ability never sits in two slots.
            model.abilityDeck.SetAbilityAt(0, null);
            model.abilityDeck.SetAbilityAt(2, deck[0]);
            return 0;
        });

        var player = world.Starter.CreatePlayerParameters();

        Assert.Equal([deck[1], deck[0]], player.abilityDeck!.Select(ability => ability.abilityRef));
        Assert.All(player.abilityDeck!, ability => Assert.Equal(1, ability.level));
        var squad = model.heroDeck.readonlyRules.GetEquippedHeroes();
        Assert.Equal(squad.Select(model.heroes.GetRef), player.heroDeck!.Select(hero => hero.heroRef));
        Assert.Same(model.configRef.gameplayConfig!.shelter, player.shelterRef);
        var parameters = world.Starter.CreateGameplayParameters(world.FirstMission, world.Easiest);
        Assert.Equal((model.configRef.gameplayConfig.hudSceneName, world.FirstMission.environmentSceneName), (parameters.hudSceneName, parameters.environmentSceneName));
    }
}
