/*
 * Builds a playable battle from the packed content and lets a test advance it frame by frame. The
 * constructor opens the session, picks the parameters from the reference data, fills the contexts,
 * loads the hud and environment scenes and creates the loop last, on top of all that. RunUntil
 * then steps the runtime, and an error reported by the loop travels through _failure to the test
 * as an exception.
 */
using Configs;
using Game.Performance;
using Game.WindowTesting;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Analytics;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.Pooling;
using Trn.Reference;
using Trn.Services;

namespace Game.BattleWindow;

/// <summary>
/// The content's first mission played by the battle loop in a 1280 by 720 window over the desktop build's packed
/// content, with a squad of a warrior, an archer and a mage; stepped headless until drawn.
/// </summary>
public sealed class WholeBattle : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// Seconds per frame, shared by the battle's clock and the headless steps so that the two
    /// agree; 20 frames make one second.
    /// </summary>
    private const float Step = 0.05f;

    private readonly SceneObjectPool _pool = new(new SceneObjectPoolStatisticsCollector());
    private readonly GameplayLoop _loop;
    /// <summary>
    /// Written by the error handler subscribed in the constructor and read by RunUntil after each
    /// step.
    /// </summary>
    private Exception? _failure;

    static WholeBattle()
    {
        // A static constructor runs once per process, before the first instance or the first use
        // of ContentFolder, so both registrations come before any scene is loaded here. Reading
        // the constants Width and Height does not trigger it.
        TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(TypedBinder).Assembly);
    }

    public WholeBattle()
    {
        Session = new WindowSession(Width, Height, contentFolder: ContentFolder);
        var runtime = Session.Runtime;
        Session.Open();
        (runtime.Screen.width, runtime.Screen.height) = (Width, Height);
        // This seed and the one given to the battle's own random source below are fixed, so
        // repeated runs draw the same numbers.
        runtime.Random.InitState(20);
        runtime.Rendering.settings.ambientLight = new Color(0.3f, 0.32f, 0.36f);
        using var file = File.OpenRead(Path.Combine(ContentFolder, "Reference", "embedded.bytes"));
        var reference = Reference.CreateFromStream(file, shouldCacheReference: true);
        // Single throws unless the content holds exactly one game configuration.
        var config = reference.GetAll<GameConfigRef>().Single();
        var parameters = Parameters(reference, config);
        // Has to precede the Load calls below, which ask for scenes by name.
        BattleSceneTemplates.Register(runtime.Scenes);
        var contexts = new Contexts();
        contexts.game.config = config.gameplayConfig!;
        contexts.game.evaluator = new Evaluator();
        contexts.game.random = new SeededRandomSource(3);
        contexts.game.parameters = parameters;
        contexts.analytics.levelAnalytics = new DummyLevelAnalytics();
        contexts.analytics.gameplayPerformanceEvaluator = new GameplayPerformanceEvaluator(2);
        var view = contexts.view;
        view.hud = Load(BattleSceneTemplates.Hud).GetRootComponent<HudSceneObjects>();
        view.environment = Load(parameters.mission!.environmentSceneName!).GetRootComponent<EnvironmentSceneObjects>();
        (view.cameraShaker, view.pool, view.soundManager) = (view.environment.cameraShaker!, _pool, new SilentSoundManager());
        view.localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        Contexts = contexts;
        // Comes after the contexts are filled, because the loop is handed them here together with
        // the runtime.
        _loop = new GameplayLoop(contexts, new EngineClock(Step, runtime.Time), runtime);
        // Values are ignored because Result reads the current one; just the error needs keeping.
        _loop.result.Subscribe(_ => { }, e => _failure = e);
    }

    /// <summary>The packed content the desktop build puts beside the assembly.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public WindowSession Session { get; }

    public Runtime Runtime => Session.Runtime;

    public Contexts Contexts { get; }

    public GameplayResult? Result => _loop.result.Value;

    public int Tracers => Runtime.Scene.FindObjectsOfType<TracerView>().Count;

    public int Flashing => Runtime.Scene.FindObjectsOfType<HitHighlightView>().Count(view => view.hitCount > 0);

    /// <summary>Steps frames headless until the condition holds; false when it never did. A failed battle loop throws.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        // The condition is tested before each step, so one that already holds costs no frame. With
        // maxFrames 3 there are at most three steps and four tests, the last one after the loop.
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return true;
            }

            Runtime.Step(Step);
            // Checked before the condition is tested again, so a frame that fails the loop throws
            // even if it also fulfils the condition.
            if (_failure is not null)
            {
                throw new InvalidOperationException("The battle loop failed", _failure);
            }
        }

        return condition();
    }

    public void Dispose()
    {
        // The loop goes first, since its contexts refer to the pool and to objects of the
        // session's scenes.
        _loop.Dispose();
        _pool.Dispose();
        Session.Dispose();
    }

    /// <summary>
    /// Picks the visible mission with the lowest order, the first listed difficulty and the three
    /// abilities lowest in order. Hero ids are built from the short names, so "knight" looks up
    /// "HeroRef_knight".
    /// </summary>
    private static GameParameters Parameters(Reference reference, GameConfigRef config) => new()
    {
        mission = reference.GetAll<MissionRef>().Where(mission => !mission.hidden).MinBy(mission => mission.order),
        missionDifficulty = config.missionsConfig!.difficulties![0],
        player = new PlayerParameters
        {
            shelterRef = config.gameplayConfig!.shelter,
            heroDeck = [.. new[] { "knight", "ranger", "sorcerer" }.Select(id => new HeroParameters
            {
                heroRef = reference.Get<HeroRef>(new EntityRefId("HeroRef_" + id)), level = 1, rank = 1, equipmentStats = [],
            })],
            abilityDeck = [.. reference.GetAll<AbilityRef>().OrderBy(ability => ability.order).Take(3)
                .Select(ability => new AbilityParameters { abilityRef = ability, level = 1 })],
        },
    };

    private LoadedScene Load(string name)
    {
        var load = Runtime.Scenes.LoadSceneAsync(name, LoadSceneMode.Additive);
        // Loading may need frames to progress, so up to 10 are stepped; a load that is complete at
        // once takes none.
        for (var frame = 0; frame < 10 && !load.IsCompleted; frame++)
        {
            Runtime.Step(Step);
        }

        // Catches a load that failed as well as one still running after the 10 frames.
        if (!load.IsCompletedSuccessfully)
        {
            throw new InvalidOperationException($"The scene {name} did not load");
        }

        return Runtime.Scenes.GetSceneByName(name)!;
    }
}
