using Platform.Engine;
using Trn.Analytics;
using Trn.Game;
using Trn.Game.Simulation;
using Game.Performance;
using Trn.Services;

namespace Content.Tests;

/// <summary>
/// One battle of the packed data run headless on the battle simulation, frame by frame, until it has a result, with a
/// <see cref="SimulatedCaster"/> casting the deck's abilities, or with the caller's own actions before each frame.
/// </summary>
public static class SimulatedBattle
{
    private const float FrameLength = 0.1f;
    private const int MaxFrames = 6000;

    /// <summary>Whether the battle was won and how long it lasted; a battle that fails or has no result within the frame limit stops the run.</summary>
    public static BattleOutcome Play(GameplayConfigRef config, GameParameters parameters, int seed)
    {
        SimulatedCaster? caster = null;
        var frames = 0;
        int? firstHit = null;
        var result = Run(config, parameters, seed, contexts =>
        {
            (caster ??= new SimulatedCaster(contexts, ~seed)).Update();
            if (firstHit is null && contexts.game.GetGroup(GameMatcher.Shelter).GetSingleEntity() is { hasUnitStats: true } wall
                && wall.unitStats.value.health < wall.unitStats.value.maxHealth)
            {
                firstHit = frames;
            }

            frames++;
            return true;
        });
        return new BattleOutcome(result ?? throw new InvalidOperationException($"The battle had no result within {MaxFrames} frames"),
            frames * FrameLength, (frames - (firstHit ?? frames)) * FrameLength);
    }

    /// <summary>
    /// Steps the battle while <paramref name="beforeFrame"/> answers true and it has no result; gives the result, or null
    /// when it stopped without one. A battle that fails stops the run.
    /// </summary>
    public static bool? Run(GameplayConfigRef config, GameParameters parameters, int seed, Func<Contexts, bool> beforeFrame)
    {
        var folder = Directory.CreateTempSubdirectory("balance-").FullName;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder });
            var contexts = new Contexts();
            contexts.game.config = config;
            contexts.game.evaluator = new Evaluator();
            contexts.game.random = new SeededRandomSource(seed);
            contexts.game.parameters = parameters;
            contexts.analytics.levelAnalytics = new DummyLevelAnalytics();
            contexts.analytics.gameplayPerformanceEvaluator = new GameplayPerformanceEvaluator(2);
            using var loop = new GameplayLoop(contexts, new EngineClock(FrameLength, runtime.Time), runtime);
            Exception? failure = null;
            using var watch = loop.result.Subscribe(_ => { }, e => failure = e);
            for (var frame = 0; frame < MaxFrames && loop.result.Value == null && beforeFrame(contexts); frame++)
            {
                runtime.Step(FrameLength);
                if (failure is not null)
                {
                    throw new InvalidOperationException("The battle failed", failure);
                }
            }

            return loop.result.Value?.win;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
