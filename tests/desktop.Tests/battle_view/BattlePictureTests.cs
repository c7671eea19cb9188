/*
 * Builds a battle's view by hand, without a battle loop, and compares its frames with golden
 * pictures. The nested Battle opens the window, loads the HUD and arena scenes, fills the contexts
 * and creates the units as bare entities. Settle then alternates engine frames with passes of the
 * view systems, which turn the entities into what is seen. AssertLooksLike stops the clock and
 * captures, with no further view pass, so whatever must be visible has to be settled first.
 */
using System.Numerics;
using Configs;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.Pooling;
using Trn.Reference;

namespace Desktop.Tests.BattleView;

/// <summary>The battle's two scenes from the content with its unit and HUD templates, stepped at a fixed frame time.</summary>
[Collection(WindowCollection.Name)]
public sealed class BattlePictureTests
{
    /// <summary>
    /// Time per settled frame: 25 frames come to 1.25 seconds and 40 to 2.
    /// </summary>
    private const float Step = 0.05f;

    [WindowTheory]
    [InlineData("Battle_Forest", "battle_frame")]
    [InlineData("Battle_Ice", "battle_frame_ice")]
    [InlineData("Battle_Desert", "battle_frame_desert")]
    public void Each_arena_shows_its_mobs_two_health_bars_floating_numbers_the_damaged_fence_and_the_squad(string arena, string golden)
    {
        using var battle = new Battle(arena);

        battle.Settle(25);
        // The orc's hit is over: its number floats up and is well into its fade when the frame is drawn.
        battle.EndFadingHit();
        // These 15 frames, 0.75 seconds, set how far the orc's number has risen and faded, so
        // changing them changes the golden picture.
        battle.Settle(15);

        battle.AssertLooksLike(golden);
    }

    [WindowFact]
    public void A_shake_moves_both_cameras_over_the_same_frame_and_the_motion_blur_smears_the_picture()
    {
        using var battle = new Battle();
        battle.Settle(40);
        var sideways = new CameraShakeParameters { xShake = Constant(0.6f), yShake = Constant(-0.3f), arenaShakeFactor = 0.5f };
        // Added after Settle so that its frame count starts with the capture. The capture takes
        // two frames, and the shake falls on the second, the one compared.
        battle.Environment.sceneObject.AddComponent<ShakeOnSecondFrame>().shake = () => battle.Environment.cameraShaker!.Shake(sideways, 1f);

        battle.AssertLooksLike("battle_frame_shake");
    }

    /// <summary>
    /// Equal keys at both ends keep the curve flat, so the offset is the same wherever between 0
    /// and 2 it is sampled.
    /// </summary>
    private static AnimationCurve Constant(float value) => new(new Keyframe(0f, value), new Keyframe(2f, value));

    /// <summary>Starts the shake on its second frame: the first is drawn still, so the camera's jump between them blurs.</summary>
    private sealed class ShakeOnSecondFrame : Behaviour
    {
        public Action? shake;
        private int _frames;

        protected override void Update()
        {
            // Equality, not a threshold, so later frames do not start the shake again.
            if (++_frames == 2)
            {
                shake!();
            }
        }
    }

    private sealed class Battle : IDisposable
    {
        private readonly WindowSession _session = new(ScreenSession.Width, ScreenSession.Height, contentFolder: ScreenSession.ContentFolder);
        private readonly SceneObjectPool _pool = new(new SceneObjectPoolStatisticsCollector());
        private readonly ViewSystems _systems;
        private readonly Contexts _contexts = new();
        private int _nextId = 1;
        private GameEntity? _fadingHit;

        public Battle(string arena = "Battle_Forest")
        {
            var runtime = _session.Runtime;
            // Texts are laid out with the window's font, so the window opens before anything is shown.
            _session.Open();
            (runtime.Screen.width, runtime.Screen.height) = (ScreenSession.Width, ScreenSession.Height);
            // A fixed seed makes the runtime's random draws repeat from run to run, as a golden
            // picture needs.
            runtime.Random.InitState(20);
            runtime.Rendering.settings.ambientLight = new Color(0.3f, 0.32f, 0.36f);
            BattleSceneTemplates.Register(runtime.Scenes);
            var hud = Load(BattleSceneTemplates.Hud);
            var environment = Load(arena);
            var view = _contexts.view;
            (view.hud, view.environment) = (hud.GetRootComponent<HudSceneObjects>(), environment.GetRootComponent<EnvironmentSceneObjects>());
            view.cameraShaker = view.environment.cameraShaker!;
            view.pool = _pool;
            _contexts.game.config = new GameplayConfigRef { mobTemplate = "units/mob", heroTemplate = "units/hero" };
            _contexts.game.parameters = new GameParameters();
            // The scene objects, pool and config are in the contexts before the systems are built
            // over them. The units follow as entities only; the first view pass comes with Settle.
            _systems = new ViewSystems(_contexts);
            Units();
        }

        public EnvironmentSceneObjects Environment => _contexts.view.environment;

        /// <summary>
        /// Units has set the field by the end of the constructor, so it is not null here. The
        /// goblin's two hits are left alone.
        /// </summary>
        public void EndFadingHit() => _fadingHit!.Destroy();

        /// <summary>Steps the battle's frames headless, each followed by a view pass.</summary>
        public void Settle(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                _session.Runtime.Step(Step);
                // The view pass comes after the engine's step, so it sees that frame's time, and
                // Cleanup closes each pass before the next frame.
                _systems.Execute();
                _systems.Cleanup();
            }
        }

        /// <summary>Holds the scene still and draws it.</summary>
        public void AssertLooksLike(string golden)
        {
            // The session has no fixed frame time, so captured frames last as long as they really
            // take. A time scale of 0 keeps that from moving the animation.
            _session.Runtime.Time.timeScale = 0f;
            GoldenImage.AssertMatches(_session.Capture(2), golden);
            // The arena's effects manager notes its configuration once; nothing else may be logged.
            Assert.All(_session.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
        }

        public void Dispose()
        {
            // Order matters: links are cleared, the view entities are marked destroyed, and one
            // last pass lets the systems act on the marks. Only then do the pool and the session
            // go, since that pass still needs both.
            _systems.ClearLinks();
            foreach (var entity in _contexts.view.GetEntities())
            {
                entity.isDestroyed = true;
            }

            _systems.Execute();
            _systems.Cleanup();
            _pool.Dispose();
            _session.Dispose();
        }

        private LoadedScene Load(string name)
        {
            // Additive, so that loading the arena leaves the HUD scene in place.
            var load = _session.Runtime.Scenes.LoadSceneAsync(name, LoadSceneMode.Additive);
            // Loading advances as the runtime steps. It gets at most 10 frames, and the assertion
            // below fails for a load that is still running as well as for one that faulted.
            for (var frame = 0; frame < 10 && !load.IsCompleted; frame++)
            {
                _session.Runtime.Step(Step);
            }

            Assert.True(load.IsCompletedSuccessfully, $"the scene {name} did not load");
            return _session.Runtime.Scenes.GetSceneByName(name)!;
        }

        private void Units()
        {
            // Only the goblin, at 12 of 30, and the orc, at 21 of 60, are hurt; the other mobs
            // have full health. That matches the two health bars in the test's name.
            Mob("goblin", new Vector3(-2.5f, 0f, 3.5f), 1.2f, 30f, 12f);
            Mob("wolf", new Vector3(1.5f, 0f, 4.5f), 0.9f, 40f, 40f);
            Mob("orc", new Vector3(4.5f, 0f, 6.5f), 1.7f, 60f, 21f);
            Mob("slime", new Vector3(-5f, 0f, 7f), 0.7f, 20f, 20f);
            Mob("golem", new Vector3(1f, 0f, 9f), 2.1f, 90f, 90f);
            Mob("bat", new Vector3(-1.5f, 0f, 6.5f), 1.6f, 15f, 15f);
            var shelter = Entity(Vector3.Zero);
            shelter.AddShelter(new ShelterRef { template = "units/shelter", healthBarTemplate = "hud/shelterHealth" });
            shelter.AddUnitStats(new UnitStats { health = 45f, maxHealth = 100f });
            var heroes = new[] { "knight", "ranger", "sorcerer" };
            for (var slot = 0; slot < heroes.Length; slot++)
            {
                // Slots 0, 1 and 2 stand at x = -3, 0 and 3.
                var hero = Entity(new Vector3(-3f + 3f * slot, 0f, -1.5f));
                hero.AddHero(new HeroRef { id = new EntityRefId("HeroRef_" + heroes[slot]), model = "models/" + heroes[slot] });
                hero.AddRotation(Quaternion.Identity);
                hero.AddSlotIndex(slot);
            }

            // Two hits on the goblin at once: their numbers stand side by side.
            foreach (var amount in new[] { 18f, 7f })
            {
                Entity(new Vector3(-2.5f, 1.2f, 3.5f)).AddUnitDealDamageEvent(new DamageResult { amount = amount });
            }

            // Placed over the orc at its height of 1.7, and kept in a field so that the test can
            // end this hit partway through.
            _fadingHit = Entity(new Vector3(4.5f, 1.7f, 6.5f));
            _fadingHit.AddUnitDealDamageEvent(new DamageResult { amount = 39f });
        }

        /// <summary>
        /// The maximum comes before the current health, and both are floats, so swapped arguments
        /// would still compile.
        /// </summary>
        private void Mob(string model, Vector3 position, float height, float maxHealth, float health)
        {
            var mob = Entity(position);
            mob.AddMob(new MobRef { id = new EntityRefId("MobRef_" + model), model = "models/" + model, healthBarTemplate = "hud/mobHealth" });
            // The unit height gets 0.3 on top of the given one: the goblin's 1.2 becomes 1.5.
            mob.AddUnitHeight(height + 0.3f);
            mob.AddUnitStats(new UnitStats { health = health, maxHealth = maxHealth });
        }

        private GameEntity Entity(Vector3 position)
        {
            var entity = _contexts.game.CreateEntity();
            // Ids count up from 1 in creation order, unique within one battle: mobs 1 to 6,
            // shelter 7, heroes 8 to 10, hits 11 to 13.
            entity.AddId(_nextId++);
            entity.AddPosition(position);
            return entity;
        }
    }
}
