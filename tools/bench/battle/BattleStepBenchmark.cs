/*
 * Times one 0.1 s engine frame of three prepared battles, each a Field with its own temporary data
 * folder, Runtime, Contexts and GameplayLoop. Setup builds all three, and each constructor runs
 * five frames and checks that its battle is still undecided before anything is timed. The
 * benchmark methods then step the same battles again and again, so state carries over from one
 * call to the next. The battle data keeps damage tiny against the mobs' health so that the fight
 * goes on. Cleanup disposes the battles.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Performance;
using Platform.Engine;
using Trn.Analytics;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Services;

namespace Bench.Battle;

/// <summary>
/// One simulation step of a battle with 8 heroes shooting at walking mobs: 200 mobs against the baseline of 50
/// (the cost per mob should stay flat), and a quiet step with the waves out and nothing in the heroes' reach.
/// </summary>
[MemoryDiagnoser]
public class BattleStepBenchmark
{
    private Field _fifty = null!;
    private Field _twoHundred = null!;
    private Field _quiet = null!;

    /// <summary>
    /// BenchmarkDotNet runs this before it measures, so building the battles and their first frames
    /// stays out of the timings.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        _fifty = new Field(mobs: 50, inReach: true);
        _twoHundred = new Field(mobs: 200, inReach: true);
        _quiet = new Field(mobs: 200, inReach: false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _fifty.Dispose();
        _twoHundred.Dispose();
        _quiet.Dispose();
    }

    /// <summary>
    /// The others are reported relative to this one: 200 mobs are four times 50, so a ratio near 4
    /// for Step200Mobs means a flat cost per mob.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void Step50Mobs() => _fifty.Step();

    [Benchmark]
    public void Step200Mobs() => _twoHundred.Step();

    [Benchmark]
    public void QuietStep200Mobs() => _quiet.Step();

    /// <summary>A running battle on a headless run time, one fixed step per engine frame.</summary>
    private sealed class Field : IDisposable
    {
        /// <summary>
        /// The order matters: statRefMap picks these by index, and the hero's expressions single
        /// out index 2 (attackSpeed). Both use the same StatRef objects, so a stat is the same one
        /// in the config and on the hero.
        /// </summary>
        private static readonly StatRef[] Stats = new[] { "health", "attack", "attackSpeed", "defense", "defensePenetration", "critRate", "critDamage" }
            .Select(name => new StatRef { id = new Trn.Reference.EntityRefId("stat." + name) }).ToArray();

        private readonly string _folder = Directory.CreateTempSubdirectory("bench-battle-").FullName;
        private readonly Runtime _runtime;
        private readonly GameplayLoop _loop;

        public Field(int mobs, bool inReach)
        {
            _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
            var contexts = new Contexts();
            var game = contexts.game;
            // A targetFrameRate of 10 means 1/10 = 0.1 s a frame, the step that the EngineClock
            // and Step() also use; change the three together. The damage expression is the bare
            // amount, so no defence or critical stat enters it.
            game.config = new GameplayConfigRef
            {
                targetFrameRate = 10, maxFramesPerUpdate = 1, dealDamageExpression = "amount",
                statRefMap = new StatRefMap
                {
                    health = Stats[0], attack = Stats[1], attackSpeed = Stats[2], defense = Stats[3], defensePenetration = Stats[4], critRate = Stats[5], critDamage = Stats[6],
                },
            };
            game.evaluator = new Evaluator();
            // The fixed seed starts each battle from the same random state, which keeps runs
            // comparable.
            game.random = new SeededRandomSource(1);
            game.parameters = Parameters(mobs, inReach);
            contexts.analytics.levelAnalytics = new DummyLevelAnalytics();
            contexts.analytics.gameplayPerformanceEvaluator = new GameplayPerformanceEvaluator(2);
            _loop = new GameplayLoop(contexts, new EngineClock(0.1f, _runtime.Time), _runtime);
            // An error in the loop arrives through its result stream; it is kept here to become
            // the inner exception below.
            Exception? failure = null;
            using var watch = _loop.result.Subscribe(_ => { }, e => failure = e);
            // Five frames make 0.5 s of battle, which gets the wave with its delay of 0 going
            // before the first measured step.
            for (var i = 0; i < 5; i++)
            {
                Step();
            }
            // A stopped or decided battle would measure nothing but the engine's frame.
            if (failure is not null || _loop.result.Value is not null || game.missionStatus.status != MissionStatus.Running)
            {
                throw new InvalidOperationException("The benchmark's battle is not running", failure);
            }
        }

        public void Step() => _runtime.Step(0.1f);

        /// <summary>
        /// The loop goes before the runtime it was built on, and the folder last, since it is that
        /// runtime's data folder.
        /// </summary>
        public void Dispose()
        {
            _loop.Dispose();
            _runtime.Dispose();
            Directory.Delete(_folder, true);
        }

        private static GameParameters Parameters(int mobs, bool inReach)
        {
            var mob = new MobRef
            {
                movementSpeed = 0.01f, radius = 0.5f, faction = new FactionRef(),
                statMultipliers = new MobStatMultipliers { health = 1, attack = 1, attackSpeed = 1, defense = 1, defensePenetration = 1, critRate = 1 },
                attackSearch = new SearchUnitQuery { groups = SearchGroup.Shelter, area = new SphereSearchArea { radius = 1 }, filters = [] },
                attackEffect = new DamageEffect { amount = "1" },
            };
            // All eight heroes share this one definition. Without reach, the search is a sphere of
            // radius 1, while the mobs start at a Z of 10,000 or more.
            var hero = new HeroRef
            {
                category = new HeroCategoryRef { rankStats = [new HeroBaseStats { stats = Stats.Select((stat, i) => new StatParam { stat = stat, expression = i == 2 ? "0.5" : "1" }).ToList() }] },
                attackSearch = new SearchUnitQuery
                {
                    groups = SearchGroup.Mob, area = inReach ? new GlobalSearchArea() : new SphereSearchArea { radius = 1 },
                    filters = [new DistanceSearchFilter { axis = AxisMask.Z, mode = DistanceSearchFilter.Mode.Closest }],
                },
                attackEffect = new DamageEffect { amount = "0.001" },
            };
            // Rows of 20 along X, one unit apart, each further row one unit deeper in Z: mob 49
            // starts at (9, 0, 10002) and mob 199 at (19, 0, 10009).
            var positions = Enumerable.Range(0, mobs).Select(i => new MobPosition { mob = mob, position = new Vector3(i % 20, 0, 10_000 + i / 20) }).ToList();
            return new GameParameters
            {
                mission = new MissionRef
                {
                    design = new MissionDesign
                    {
                        heroPositions = [new HeroPosition()],
                        waves = [new Trn.Game.Wave { delay = 0, formations = [new Formation { positions = positions }] }],
                    },
                    mobStats = new MissionMobStats { health = 1e9f, attack = 1, attackSpeed = 1 },
                    objective = new KillAllEnemiesObjective(),
                },
                missionDifficulty = new MissionDifficultyRef { multipliers = mob.statMultipliers },
                player = new PlayerParameters
                {
                    shelterRef = new ShelterRef { faction = new FactionRef() },
                    heroDeck = Enumerable.Range(0, 8).Select(_ => new HeroParameters { heroRef = hero, level = 1, rank = 0, equipmentStats = [] }).ToList(),
                    abilityDeck = [],
                },
            };
        }
    }
}
