/*
 * Plays the first mission through the game loop and its view without a display, in fixed frames of
 * 0.1 seconds. Each test takes its battle parameters from a SimulatedPlayer, then builds a
 * Runtime, a pool and the viewed contexts, and last the GameplayLoop, which advances as the
 * runtime is stepped. The checks set the game context against the view context, joined by the game
 * entity's id. Engine messages gather in a list that two of the tests compare with the single
 * message allowed.
 */
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.Pooling;

namespace Content.Tests;

/// <summary>The content's first mission played headless in the battle's scenes, with the battle view linking its templates.</summary>
public sealed class FirstMissionViewTests : IDisposable
{
    /// <summary>
    /// The runtime's steps and the battle's clock share this length, so 10 frames make one second
    /// of battle.
    /// </summary>
    private const float FrameLength = 0.1f;

    private readonly string _folder = Directory.CreateTempSubdirectory("first-mission-").FullName;
    private readonly List<string> _log = new();

    /// <summary>
    /// Runs once, before the first test instance, so the view assembly's component and state
    /// machine behaviour types are registered before any test builds its scenes.
    /// </summary>
    static FirstMissionViewTests()
    {
        TemplateComponentTypes.RegisterAll(typeof(ViewSystems).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(ViewSystems).Assembly);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Every_mob_shows_its_model_no_view_error_is_logged_and_every_instance_is_back_in_the_pool_at_the_end()
    {
        var player = new SimulatedPlayer(await PackRun.RepositoryReference(), 1);
        var parameters = player.Battle(0);
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = PackRun.RepositoryAssets });
        // Subscribed before the contexts are built, so messages logged while the scenes are set up
        // are checked too.
        runtime.Application.LogMessageReceived += (condition, _, type) => _log.Add($"{type}: {condition}");
        (runtime.Screen.width, runtime.Screen.height) = (1280, 720);
        var statistics = new SceneObjectPoolStatisticsCollector();
        using var pool = new SceneObjectPool(statistics);
        var contexts = ViewedBattle.Contexts(runtime, player.Gameplay, parameters, pool);
        var loop = new GameplayLoop(contexts, new EngineClock(FrameLength, runtime.Time), runtime);
        Exception? failure = null;
        // An error in the result stream is kept here and asserted after each step, so the test
        // stops at the frame that failed instead of running on to the frame limit.
        using var watch = loop.result.Subscribe(_ => { }, e => failure = e);
        var caster = new SimulatedCaster(contexts, 7);
        var mobsSeen = new HashSet<int>();

        // At most 3000 frames, 300 seconds of battle; a battle still undecided by then fails on
        // the missing result below.
        for (var frame = 0; frame < 3000 && loop.result.Value is null; frame++)
        {
            caster.Update();
            runtime.Step(FrameLength);
            Assert.Null(failure);
            foreach (var mob in contexts.game.GetEntities().Where(e => e.hasMob))
            {
                // Several view entities may link to one mob, so the others are filtered out by
                // type. No animated view gives null, which fails the next assertion, and two make
                // SingleOrDefault throw.
                var view = contexts.view.GetEntitiesWithGameEntityLink(mob.id.value)
                    .Select(e => e.hasView ? e.view.value : null).OfType<AnimatedMobView>().SingleOrDefault();
                Assert.True(view?.model is not null, $"mob {mob.mob.mobRef.id.id} ({mob.id.value}) shows no model");
                mobsSeen.Add(mob.id.value);
            }
        }

        // Disposed before the pool is counted: instances still on the field when the battle ends
        // count as returned only once the loop has let go of them.
        loop.Dispose();

        Assert.NotNull(loop.result.Value);
        // Guards the per-mob check above, which would pass without testing anything if no mob ever
        // appeared.
        Assert.True(mobsSeen.Count >= 5, $"only {mobsSeen.Count} mobs were seen");
        Assert.All(statistics.UsedTemplates, template =>
        {
            // Compares per template, so a surplus in one cannot hide an instance missing from
            // another.
            var use = statistics.GetStatistics(template);
            Assert.True(use.runtimeFetchCount == use.returnCount, $"{template}: {use.runtimeFetchCount} taken, {use.returnCount} back");
        });
        // The arena's effects manager notes its configuration once; nothing else may be logged.
        Assert.All(_log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
    }

    [Fact]
    public async Task A_fallen_shelter_and_its_empty_bar_stay_on_the_field_until_the_defeat_is_published()
    {
        var player = new SimulatedPlayer(await PackRun.RepositoryReference(), 1);
        var parameters = player.Battle(0);
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = PackRun.RepositoryAssets });
        (runtime.Screen.width, runtime.Screen.height) = (1280, 720);
        using var pool = new SceneObjectPool(new SceneObjectPoolStatisticsCollector());
        var contexts = ViewedBattle.Contexts(runtime, player.Gameplay, parameters, pool);
        using var loop = new GameplayLoop(contexts, new EngineClock(FrameLength, runtime.Time), runtime);
        // Half a second of battle gives the view time to create the shelter's instances before
        // they are looked up.
        for (var frame = 0; frame < 5; frame++)
        {
            runtime.Step(FrameLength);
        }

        var shelter = contexts.game.GetEntities().Single(e => e.hasShelter);
        // Kept as scene objects from here on, because the shelter's entity is gone by the end and
        // could no longer lead to them.
        var shown = contexts.view.GetEntitiesWithGameEntityLink(shelter.id.value)
            .Where(e => e.hasTemplate && e.hasSceneObject).Select(e => e.sceneObject.value).ToList();
        // The two are the shelter itself and its health bar.
        Assert.Equal(2, shown.Count);
        var stats = shelter.unitStats.value;
        // Emptying the health by hand brings the defeat within the 100 frames below without
        // depending on how the mobs fare.
        stats.health = 0f;
        shelter.ReplaceUnitStats(stats);

        for (var frame = 0; frame < 100 && loop.result.Value is null; frame++)
        {
            runtime.Step(FrameLength);
            // The loop condition is tested before the step, so this also runs on the frame that
            // publishes the result: both shapes must still be active then.
            Assert.All(shown, shape => Assert.True(shape.activeInHierarchy, $"{shape.name} left before the defeat was published"));
        }

        Assert.False(loop.result.Value!.win);
        Assert.DoesNotContain(contexts.game.GetEntities(), e => e.hasShelter);
        // The bar's text must have followed the health down to zero, not merely stayed visible
        // with an older value.
        Assert.Contains(shown.SelectMany(shape => shape.GetComponentsInChildren<Text>()), text => text.text.StartsWith("0 / ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("AbilityRef_fireball")]
    [InlineData("AbilityRef_heal")]
    public async Task A_card_dragged_from_the_hud_onto_the_field_casts_its_ability(string abilityId)
    {
        var player = new SimulatedPlayer(await PackRun.RepositoryReference(), 1);
        var parameters = player.Battle(0);
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = PackRun.RepositoryAssets });
        runtime.Application.LogMessageReceived += (condition, _, type) => _log.Add($"{type}: {condition}");
        (runtime.Screen.width, runtime.Screen.height) = (1280, 720);
        using var pool = new SceneObjectPool(new SceneObjectPoolStatisticsCollector());
        var contexts = ViewedBattle.Contexts(runtime, player.Gameplay, parameters, pool);
        new SceneObject(runtime, "events").AddComponent<EventSystem>();
        using var loop = new GameplayLoop(contexts, new EngineClock(FrameLength, runtime.Time), runtime);
        for (var frame = 0; frame < 5; frame++)
        {
            runtime.Step(FrameLength);
        }

        var ability = contexts.game.GetEntities().Single(e => e.hasAbility && e.ability.abilityRef.id.id == abilityId);
        // The card is found through its link to the ability's entity; only a linked entity with
        // both a template and a scene object has something on screen to drag.
        var card = contexts.view.GetEntitiesWithGameEntityLink(ability.id.value).First(e => e.hasTemplate && e.hasSceneObject).sceneObject.value;
        var from = ViewUtility.CanvasToScreenPoint(contexts.view.hud.canvas!, card.transform.position);
        var pointer = new ScriptedPointer(runtime, FrameLength);
        // Both ends are screen points: the card's canvas position is converted above, and the
        // field point 15 units along z is projected here.
        pointer.Drag(new System.Numerics.Vector2(from.X, from.Y), contexts.view.ProjectFieldOnScreen(new System.Numerics.Vector3(0f, 0f, 15f)), 6);
        pointer.Wait(3);

        Assert.False(ability.isDestroyed);
        // The cooldown is the proof of the cast, since a drop that is ignored leaves the ability
        // without one.
        Assert.True(ability.hasAbilityCooldown, "the drop cast nothing");
        // The arena's effects manager notes its configuration once; nothing else may be logged.
        Assert.All(_log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
    }
}
