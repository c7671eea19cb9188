/*
 * Plays one battle twice from the same parameters and seed, first without views and then with
 * them, and compares the results. Each run steps its own runtime until the loop has a result,
 * describes the game entities, disposes the loop and only then reads the pool's statistics. Equal
 * entity lists show that the views did not disturb the simulation; equal fetch and return counts
 * show that they gave back what they took.
 */
using System.Globalization;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.Pooling;

namespace Content.Tests;

/// <summary>Whole battles of the content played headless with every view, against the same battles without views.</summary>
public sealed class WholeBattleTests : IDisposable
{
    private const float FrameLength = 0.1f;
    /// <summary>
    /// At 0.1 seconds a frame this allows 600 seconds of battle; a battle still undecided then
    /// fails the result assertion.
    /// </summary>
    private const int MaxFrames = 6000;

    /// <summary>
    /// xUnit creates an instance for each case, so both runs of a case share this folder and
    /// Dispose removes it after them.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("whole-battle-").FullName;

    /// <summary>
    /// Runs once, before the first instance exists, so the view types are registered before a case
    /// loads any scene.
    /// </summary>
    static WholeBattleTests()
    {
        TemplateComponentTypes.RegisterAll(typeof(ViewSystems).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(ViewSystems).Assembly);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(0, true, 5, true)]
    [InlineData(1, false, 5, false)]
    public async Task A_battle_shown_by_every_view_ends_as_it_does_unseen_and_gives_every_instance_back(int mission, bool cast, int seed, bool won)
    {
        var player = new SimulatedPlayer(await PackRun.RepositoryReference(), 1);
        var parameters = player.Battle(mission);

        var unseen = Play(player.Gameplay, parameters, cast, seed, withViews: false);
        var shown = Play(player.Gameplay, parameters, cast, seed, withViews: true);

        Assert.Equal(won, unseen.Won);
        Assert.Equal(unseen.Won, shown.Won);
        // Compared line by line in creation order, so one additional entity, component or slightly
        // different position fails the test.
        Assert.Equal(unseen.Entities, shown.Entities);
        Assert.True(shown.Shots > 0, "no hero fired a tracer");
        Assert.Empty(shown.Unreturned);
        // The arena's effects manager notes its configuration once; nothing else may be logged.
        Assert.All(shown.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
    }

    private Outcome Play(GameplayConfigRef config, GameParameters parameters, bool cast, int seed, bool withViews)
    {
        // Without the content the battle finds no templates, so nothing is shown.
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = withViews ? PackRun.RepositoryAssets : null });
        var log = new List<string>();
        // Subscribed before the scenes load, so messages logged while loading are checked too.
        runtime.Application.LogMessageReceived += (condition, _, type) => log.Add($"{type}: {condition}");
        (runtime.Screen.width, runtime.Screen.height) = (1280, 720);
        var statistics = new SceneObjectPoolStatisticsCollector();
        using var pool = new SceneObjectPool(statistics);
        var contexts = withViews ? ViewedBattle.Contexts(runtime, config, parameters, pool, seed) : ViewedBattle.Simulation(config, parameters, seed);
        var loop = new GameplayLoop(contexts, new EngineClock(FrameLength, runtime.Time), runtime);
        Exception? failure = null;
        using var watch = loop.result.Subscribe(_ => { }, e => failure = e);
        // The caster draws from its own random source, seeded with the complement (5 gives -6), so
        // its draws take nothing from the battle's sequence.
        var caster = cast ? new SimulatedCaster(contexts, ~seed) : null;
        var tracers = new HashSet<TracerView>();
        for (var frame = 0; frame < MaxFrames && loop.result.Value is null; frame++)
        {
            caster?.Update();
            runtime.Step(FrameLength);
            Assert.Null(failure);
            // The set keeps each tracer object once, however many frames it is seen in.
            tracers.UnionWith(runtime.Scene.FindObjectsOfType<TracerView>());
        }

        Assert.NotNull(loop.result.Value);
        // Taken before the loop is disposed, while the entities stand as the last frame left them.
        var entities = Describe(contexts.game);
        // Disposed by hand, ahead of the count: the views must have had their chance to return
        // instances, while the pool itself is still open.
        loop.Dispose();
        var unreturned = statistics.UsedTemplates
            .Select(template => (template, use: statistics.GetStatistics(template)))
            .Where(t => t.use.runtimeFetchCount != t.use.returnCount)
            .Select(t => $"{t.template}: {t.use.runtimeFetchCount} taken, {t.use.returnCount} back")
            .ToList();
        return new Outcome(loop.result.Value!.win, entities, tracers.Count, unreturned, log);
    }

    /// <summary>Each game entity by creation: its components, and where it stands and its health when it has them.</summary>
    private static List<string> Describe(GameContext game) =>
        game.GetEntities().OrderBy(entity => entity.creationIndex).Select(entity =>
        {
            var names = Enumerable.Range(0, entity.totalComponents).Where(entity.HasComponent).Select(i => entity.contextInfo.componentNames[i]);
            // Round-trip format and invariant culture keep the text exact and independent of the
            // machine's locale.
            var position = entity.hasPosition ? entity.position.value.ToString("R", CultureInfo.InvariantCulture) : "";
            var health = entity.hasUnitStats ? entity.unitStats.value.health.ToString("R", CultureInfo.InvariantCulture) : "";
            return $"{entity.creationIndex} [{string.Join(",", names)}] {position} {health}";
        }).ToList();

    private sealed record Outcome(bool Won, List<string> Entities, int Shots, List<string> Unreturned, List<string> Log);
}
