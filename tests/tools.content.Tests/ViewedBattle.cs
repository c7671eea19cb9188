/*
 * Builds the contexts a battle loop runs on, either for the simulation alone or with scenes and a
 * pool for the views. The viewed form loads both scenes by stepping the runtime, then starts from
 * the same simulation setup, so one seed gives both forms the same random source. The caller owns
 * the runtime and the pool and must keep them alive while the contexts are in use.
 */
using Platform.Engine;
using Trn.Analytics;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;
using Game.Performance;
using Trn.Pooling;
using Trn.Services;

namespace Content.Tests;

/// <summary>The battle's contexts over the content's HUD and arena scenes, loaded headless, with the battle view's pool.</summary>
public static class ViewedBattle
{
    private const float FrameLength = 0.1f;

    /// <summary>Loads the HUD and the mission's arena and gives contexts whose view holds them and the pool.</summary>
    public static Contexts Contexts(Runtime runtime, GameplayConfigRef config, GameParameters parameters, SceneObjectPool pool, int seed = 3)
    {
        // Registered first, because the loads below ask for their scenes by name.
        BattleSceneTemplates.Register(runtime.Scenes);
        var hud = Load(runtime, BattleSceneTemplates.Hud).GetRootComponent<HudSceneObjects>();
        var environment = Load(runtime, parameters.mission!.environmentSceneName!).GetRootComponent<EnvironmentSceneObjects>();
        var contexts = Simulation(config, parameters, seed);
        (contexts.view.hud, contexts.view.environment, contexts.view.cameraShaker, contexts.view.pool) = (hud, environment, environment.cameraShaker!, pool);
        return contexts;
    }

    /// <summary>Contexts for the simulation alone, seeded.</summary>
    public static Contexts Simulation(GameplayConfigRef config, GameParameters parameters, int seed)
    {
        var contexts = new Contexts();
        contexts.game.config = config;
        contexts.game.evaluator = new Evaluator();
        contexts.game.random = new SeededRandomSource(seed);
        contexts.game.parameters = parameters;
        contexts.analytics.levelAnalytics = new DummyLevelAnalytics();
        contexts.analytics.gameplayPerformanceEvaluator = new GameplayPerformanceEvaluator(2);
        return contexts;
    }

    private static LoadedScene Load(Runtime runtime, string name)
    {
        var load = runtime.Scenes.LoadSceneAsync(name, LoadSceneMode.Additive);
        // The load advances as the runtime steps. Ten frames, one second of game time, bound the
        // wait, so a stuck load fails the assertion below instead of hanging; a faulted load also
        // ends the loop and fails there.
        for (var frame = 0; frame < 10 && !load.IsCompleted; frame++)
        {
            runtime.Step(FrameLength);
        }

        Assert.True(load.IsCompletedSuccessfully, $"the scene {name} did not load");
        return runtime.Scenes.GetSceneByName(name)!;
    }
}
