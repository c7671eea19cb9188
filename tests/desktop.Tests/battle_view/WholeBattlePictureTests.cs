using Configs;
using Orn.Localization;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Analytics;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;
using Game.Performance;
using Trn.Pooling;
using Trn.Reference;
using Trn.Services;

namespace Desktop.Tests.BattleView;

/// <summary>The content's first mission played by the battle loop in the window, with a squad of a warrior, an archer and a mage.</summary>
[Collection(WindowCollection.Name)]
public sealed class WholeBattlePictureTests
{
    private const float Step = 0.05f;

    [WindowFact]
    public void The_squad_fires_at_the_first_wave_with_flashes_tracers_and_flashing_mobs_under_the_hud()
    {
        using var battle = new WholeBattle();

        Assert.True(battle.RunUntil(() => battle.Tracers >= 3 && battle.Flashing > 0, 1200), "the squad never fired at a flashing mob");

        battle.AssertLooksLike("battle_squad_firing");
    }

    [WindowFact]
    public void The_field_at_the_end_of_the_won_battle()
    {
        using var battle = new WholeBattle();

        Assert.True(battle.RunUntil(() => battle.Result is not null, 12000), "the battle had no result");

        Assert.True(battle.Result!.win);
        battle.AssertLooksLike("battle_won_field");
    }

    private sealed class WholeBattle : IDisposable
    {
        private readonly WindowSession _session = new(ScreenSession.Width, ScreenSession.Height, contentFolder: ScreenSession.ContentFolder);
        private readonly SceneObjectPool _pool = new(new SceneObjectPoolStatisticsCollector());
        private readonly GameplayLoop _loop;
        private Exception? _failure;

        public WholeBattle()
        {
            var runtime = _session.Runtime;
            _session.Host.Open();
            (runtime.Screen.width, runtime.Screen.height) = (ScreenSession.Width, ScreenSession.Height);
            runtime.Random.InitState(20);
            runtime.Rendering.settings.ambientLight = new Color(0.3f, 0.32f, 0.36f);
            using var file = File.OpenRead(Path.Combine(ScreenSession.ContentFolder, "Reference", "embedded.bytes"));
            var reference = Reference.CreateFromStream(file, shouldCacheReference: true);
            var config = reference.GetAll<GameConfigRef>().Single();
            var parameters = Parameters(reference, config);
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
            _loop = new GameplayLoop(contexts, new EngineClock(Step, runtime.Time), runtime);
            _loop.result.Subscribe(_ => { }, e => _failure = e);
        }

        public Contexts Contexts { get; }

        public GameplayResult? Result => _loop.result.Value;

        public int Tracers => _session.Runtime.Scene.FindObjectsOfType<TracerView>().Count;

        public int Flashing => _session.Runtime.Scene.FindObjectsOfType<HitHighlightView>().Count(view => view.hitCount > 0);

        /// <summary>Steps frames headless until the condition holds; false when it never did.</summary>
        public bool RunUntil(Func<bool> condition, int maxFrames)
        {
            for (var frame = 0; frame < maxFrames; frame++)
            {
                if (condition())
                {
                    return true;
                }

                _session.Runtime.Step(Step);
                Assert.Null(_failure);
            }

            return condition();
        }

        /// <summary>Holds the battle still and draws it.</summary>
        public void AssertLooksLike(string golden)
        {
            _session.Runtime.Time.timeScale = 0f;
            GoldenImage.AssertMatches(_session.Capture(2), golden);
            // The arena's effects manager notes its configuration once; nothing else may be logged.
            Assert.All(_session.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
        }

        public void Dispose()
        {
            _loop.Dispose();
            _pool.Dispose();
            _session.Dispose();
        }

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
            var load = _session.Runtime.Scenes.LoadSceneAsync(name, LoadSceneMode.Additive);
            for (var frame = 0; frame < 10 && !load.IsCompleted; frame++)
            {
                _session.Runtime.Step(Step);
            }

            Assert.True(load.IsCompletedSuccessfully, $"the scene {name} did not load");
            return _session.Runtime.Scenes.GetSceneByName(name)!;
        }
    }
}
