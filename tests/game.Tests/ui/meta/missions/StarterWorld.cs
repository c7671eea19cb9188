/*
 * Runs the real OfflineGameplayStarter with its scene loader, scope and gameplay replaced by
 * nested doubles. StartFirst makes the starter load a Scene and open a Scope, whose Play hands out
 * a task that stays pending in Plays until the test finishes it through End. The doubles share the
 * owning StarterWorld and write to its Log, which gives one ordering across scenes, scopes,
 * backgrounds and results. Dispose takes the parts down from the starter to the world.
 */
using System.Numerics;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Meta.MissionLoading;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;
using Trn.Services;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Ui.Meta.Missions;

/// <summary>
/// The battle starter over the offline meta model with the real root and loading window; its battles are doubles the
/// test ends, and a shared log records the background, the scopes, the scenes and the results in order.
/// </summary>
public sealed class StarterWorld : IDisposable
{
    private readonly IDisposable _backgrounds;

    private StarterWorld(MenuWorld world)
    {
        World = world;
        // Logs the type name of the background and not the instance, so a line tells which kind of
        // screen was up, and "none" means null.
        _backgrounds = world.Root.background.Subscribe(model => Log.Add("background " + (model?.GetType().Name ?? "none")));
        Tutorial = world.OnMainThread(() => new MetaTutorialModel([]), 0);
        Starter = new OfflineGameplayStarter(world.Model, world.Navigator, world.Root, world.Meta.Exceptions, (parameters, result) =>
            {
                // The navigator's flag is read inside the callback, so the line shows its state at
                // the moment the results arrive.
                Log.Add($"results win={result.win} applying={result.applying is not null} started={world.Navigator.isGameplayStarted}");
                Results.Add((parameters, result));
            },
            new Scenes(this), new Scopes(this), new MissionLoadingWindowProvider(world.Root, world.Root), Tutorial);
    }

    public MenuWorld World { get; }

    public OfflineGameplayStarter Starter { get; }

    public MetaTutorialModel Tutorial { get; }

    public List<string> Log { get; } = [];

    public List<(GameplayParameters parameters, GameplayResult result)> Results { get; } = [];

    /// <summary>The plays of the battles opened so far, for the test to end.</summary>
    public List<TaskCompletionSource<GameplayResult>> Plays { get; } = [];

    public List<(IInventoryItem item, long amount)> Received { get; } = [];

    /// <summary>When set, the next scene load fails with it.</summary>
    public Exception? LoadFailure { get; set; }

    public MissionRef FirstMission => World.Model.missions.rules.GetListOfMissions()[0];

    public MissionDifficultyRef Easiest => World.Model.missions.rules.GetListOfDifficulties()[0];

    /// <param name="saved">Writes the save the session continues.</param>
    public static async Task<StarterWorld> Start(Func<Game.Tests.Meta.Protocol.Offline.OfflineWorld, Task>? saved = null) => new(await MenuWorld.Start(saved));

    /// <summary>
    /// Starts the first mission at the first listed difficulty. After it the play is normally
    /// pending, unless LoadFailure stopped the load.
    /// </summary>
    public void StartFirst() => World.OnMainThread(() =>
    {
        Starter.Start(FirstMission, Easiest);
        return 0;
    }, 2);

    /// <summary>Ends the running battle with the result and lets the tear-down run.</summary>
    public void End(GameplayResult result) => World.OnMainThread(() => Plays[^1].TrySetResult(result), 3);

    /// <summary>
    /// The starter goes first: tearing down a running battle still writes to the log and reads the
    /// win and loss counts from the world's model, so the world has to go last.
    /// </summary>
    public void Dispose()
    {
        Starter.Dispose();
        Tutorial.Dispose();
        _backgrounds.Dispose();
        World.Dispose();
    }

    private sealed class Scenes(StarterWorld world) : IGameplaySceneManager
    {
        public async Task<IGameplayScene> LoadSceneAsync(GameplayParameters parameters)
        {
            // Yielding makes the load finish later, as a real one would, so the starter has to
            // await it. The failure below therefore arrives through the task and not as a direct
            // throw.
            await Task.Yield();
            // The failure is not reset after use, so later loads fail as well until the property
            // is set back to null.
            if (world.LoadFailure is { } failure)
            {
                throw failure;
            }

            world.Log.Add("scene loaded");
            return new Scene(world);
        }
    }

    private sealed class Scene(StarterWorld world) : IGameplayScene
    {
        /// <summary>
        /// Empty scene objects are enough, because the scope double ignores them.
        /// </summary>
        public GameplaySceneObjects objects => default;

        public async ValueTask DisposeAsync()
        {
            // Unloading is asynchronous too, so the line is written only once the continuation
            // runs; a starter that did not await it could log later steps first.
            await Task.Yield();
            world.Log.Add("scene unloaded");
        }
    }

    private sealed class Scopes(StarterWorld world) : IGameplayScopeBuilder
    {
        public IGameplayScope OpenScope(GameplaySceneObjects sceneObjects, GameplayParameters parameters)
        {
            world.Log.Add("scope opened");
            return new Scope(world);
        }
    }

    /// <summary>
    /// One object plays the scope, its gameplay and its analytics, so a single instance covers
    /// everything the starter asks of an open battle.
    /// </summary>
    private sealed class Scope(StarterWorld world) : IGameplayScope, IGameplay, ILevelAnalytics
    {
        public IGameplay gameplay => this;

        public ILevelAnalytics levelAnalytics => this;

        /// <summary>
        /// Each call adds its own pending play, so the number of entries in Plays equals the number
        /// of battles begun.
        /// </summary>
        public Task<GameplayResult> Play()
        {
            world.Log.Add("play");
            var play = new TaskCompletionSource<GameplayResult>();
            world.Plays.Add(play);
            return play.Task;
        }

        /// <summary>
        /// The counts are read at disposal, which lets the log prove whether results were applied
        /// before the scope closed: total=1 after an applied win, total=0 when the battle was
        /// dropped.
        /// </summary>
        public void Dispose() => world.Log.Add($"scope disposed total={world.World.Model.matchmaking.totalWinCount} loses={world.World.Model.matchmaking.losesInRowCount}");

        /// <summary>
        /// Called once per batch, so one log line may stand for several items; the items themselves
        /// gather in Received.
        /// </summary>
        public void LogItemsReceived(IEnumerable<(IInventoryItem, long)> items)
        {
            world.Log.Add("items received");
            world.Received.AddRange(items);
        }

        /// <summary>
        /// This and the analytics methods below are deliberately silent: they satisfy the interface
        /// without adding lines to the compared log.
        /// </summary>
        public void LogGameStarted(float health)
        {
        }

        public void LogGameFinished(string reason, float health, List<DamageDescriptor> dealtDamage, List<DamageDescriptor> receivedDamage, GamePerformanceValue fps)
        {
        }

        public void LogAbilityStarted(string abilityId, float health)
        {
        }

        public void LogAbilityFinished(string abilityId, float health, Vector2 abilityCoords, IEnumerable<DamageDescriptor> dmgDealt)
        {
        }

        public void LogTutorialStep(TutorialStepInfo tutorialStepInfo)
        {
        }
    }
}
