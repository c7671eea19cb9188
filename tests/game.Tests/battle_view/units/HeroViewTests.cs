/*
 * Follows a hero's view from the model and weapon it puts up to the shots, tracers and hits it
 * causes. Build sets up a world from the JSON templates below, Hero and Target add game entities,
 * and a pass shows them or updates their views. Fire sends the animation event that asks for a
 * shot, and the next pass carries it out. Frames moves tracers without running a pass, so a test
 * can look at a landing before the systems react to it. Sounds are counted in _sounds, which
 * outlives a rebuilt world.
 */
using System.Numerics;
using Game.Tests.BattleView;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.UI;

namespace Game.Tests.BattleViewUnits;

public sealed class HeroViewTests : IDisposable
{
    private const string Controller = """
        {"parameters": [{"name": "isMirrored", "type": "Bool"}, {"name": "isAttacking", "type": "Bool"}, {"name": "isFireIdle", "type": "Bool"}],
         "layers": [{"name": "Base Layer", "defaultState": "Idle", "states": [{"name": "Idle"}]}]}
        """;

    /// <summary>
    /// MIN and MAX are replaced in Build. Both burst delays are 0.25, so the length of the pause is
    /// fixed. The marker's goal is 0.5 off the centre in x, which makes mirroring visible as a
    /// change of sign.
    /// </summary>
    private const string Model = """
        {"name": "Knight", "components": [{"type": "Animator", "fields": {"runtimeAnimatorController": "anim/hero.controller", "lookAtBody": "Body", "lookAtHead": "Body/Head"}},
           {"type": "AnimationEventReceiver"},
           {"type": "HeroViewComponentProvider", "fields": {"leftArmWeaponPlacement": "Body/ArmL", "rightArmWeaponPlacement": "Body/ArmR",
             "animator": "", "weaponMarker": "Marker", "weaponTemplate": "weapons/rifle", "animationEventReceiver": "",
             "burstMinShots": MIN, "burstMaxShots": MAX, "burstMinDelay": 0.25, "burstMaxDelay": 0.25}}],
         "children": [
           {"name": "Body", "children": [{"name": "Head", "transform": {"position": [0, 1.5, 0]}},
             {"name": "ArmL", "transform": {"position": [-0.4, 1, 0]}}, {"name": "ArmR", "transform": {"position": [0.4, 1, 0]}}]},
           {"name": "Marker", "transform": {"position": [0, 1.2, 0]}, "components": [{"type": "WeaponMarker", "fields": {"marker": "Marker/Goal"}}],
            "children": [{"name": "Goal", "transform": {"position": [0.5, 0, 2]}}]}]}
        """;

    private const string Weapon = """
        {"name": "Rifle", "components": [{"type": "WeaponView", "fields": {"muzzle": "Muzzle", "muzzleFlashTemplate": "fx/flash", "tracerTemplate": "fx/tracer"}}],
         "children": [{"name": "Muzzle", "transform": {"position": [0, 0, 0.8]}}]}
        """;

    /// <summary>
    /// Has a particle system on the root and another on a child, so tests can check that the nested
    /// one is started too, and just once.
    /// </summary>
    private const string Flash = """
        {"name": "Flash", "components": [{"type": "ParticleSystem"}], "children": [{"name": "Sparks", "components": [{"type": "ParticleSystem"}]}]}
        """;

    /// <summary>
    /// The speed of 10 is the distance covered in one frame, whatever the frame's length.
    /// </summary>
    private const string Tracer = """{"name": "Tracer", "components": [{"type": "TracerView", "fields": {"_speed": 10}}]}""";

    private const string HeroView = """{"name": "Hero", "components": [{"type": "AnimatedHeroView"}]}""";

    private const string MobView = """{"name": "Mob", "components": [{"type": "PlayDamageSoundView", "fields": {"_hitEffect": "ouch"}}]}""";

    static HeroViewTests() => TemplateComponentTypes.RegisterAll(typeof(ViewSystems).Assembly);

    private readonly FakeSounds _sounds = new();
    /// <summary>
    /// Looked up by the hero's slot: slot 0 is a plain placement and slot 1 a mirrored one.
    /// </summary>
    private readonly List<HeroPosition> _places = [new HeroPosition(), new HeroPosition { isMirrored = true }];
    private ViewWorld _world = null!;

    public HeroViewTests() => Build(2, 4);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Replaces the world that the constructor made when a test needs other burst limits. The old
    /// world is disposed first, and the null check covers the first call.
    /// </summary>
    private void Build(int minShots, int maxShots)
    {
        _world?.Dispose();
        _world = new ViewWorld(
            new Dictionary<string, string>
            {
                ["units/hero"] = HeroView, ["units/mob"] = MobView, ["weapons/rifle"] = Weapon, ["fx/flash"] = Flash, ["fx/tracer"] = Tracer,
                ["models/knight"] = Model.Replace("MIN", minShots.ToString()).Replace("MAX", maxShots.ToString()),
            },
            new GameplayConfigRef { heroTemplate = "units/hero", mobTemplate = "units/mob" });
        // The folder belongs to the new world's runtime, so the controller can be written only
        // now, and it must be there before a hero's model is loaded.
        var content = _world.Runtime.Resources.ContentFolder;
        Directory.CreateDirectory(Path.Combine(content, "anim"));
        File.WriteAllText(Path.Combine(content, "anim", "hero.controller.json"), Controller);
        _world.View.soundManager = _sounds;
        _world.Contexts.game.parameters = new GameParameters { mission = new MissionRef { design = new MissionDesign { heroPositions = _places } } };
        _world.Runtime.Random.InitState(3);
    }

    private GameEntity Hero(int slot = 0)
    {
        var hero = _world.Contexts.game.CreateEntity();
        hero.AddId(100 + slot);
        hero.AddHero(new HeroRef { model = "models/knight" });
        hero.AddPosition(Vector3.Zero);
        // A turn other than zero, so that the check of the view's rotation cannot pass on a
        // default value.
        hero.AddRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f));
        hero.AddSlotIndex(slot);
        return hero;
    }

    private GameEntity Target(Vector3 position)
    {
        var mob = _world.Mob();
        // The height matters to the aim, which goes to 1.5 above the mob's position in the camera
        // test.
        mob.mob.mobRef.height = 1.5f;
        mob.AddPosition(position);
        mob.AddUnitStats(new UnitStats { health = 10, maxHealth = 10 });
        return mob;
    }

    /// <summary>
    /// Mobs and other heroes have instances too, so the view is chosen by the entity it is bound
    /// to, and exactly one must match.
    /// </summary>
    private AnimatedHeroView ViewOf(GameEntity hero) =>
        Assert.Single(_world.Instances(), i => i.GetComponent<AnimatedHeroView>() is { gameEntity: var e } && e == hero).GetComponent<AnimatedHeroView>()!;

    private static Animator AnimatorOf(AnimatedHeroView view) => view.model!.GetComponent<Animator>()!;

    /// <summary>
    /// Stands in for the event of the firing animation. It merely reports the shot, and a pass has
    /// to follow before anything is fired.
    /// </summary>
    private static void Fire(AnimatedHeroView view) => view.model!.GetComponent<AnimationEventReceiver>()!.OnAnimationEvent("fire");

    // A tracer over the 20 units to the target at 10 units a frame lands within three frames.
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _world.Frame();
        }
    }

    /// <summary>
    /// Counts from the creation of the fixture and reads 0 before the first shot, so a test with
    /// several heroes must compare differences.
    /// </summary>
    private int Shots => _sounds.Played.GetValueOrDefault("HeroShot");

    private List<TracerView> FlyingTracers() =>
        _world.Runtime.Scene.FindObjectsOfType<TracerView>().ToList();

    [Theory]
    [InlineData(0, false, "Body/ArmR")]
    [InlineData(1, true, "Body/ArmL")]
    public void The_weapon_sits_on_the_arm_of_the_placement_and_a_mirrored_hero_mirrors_its_marker(int slot, bool mirrored, string arm)
    {
        var hero = Hero(slot);
        _world.Pass();

        var view = ViewOf(hero);
        var model = view.model!;
        // The plain hero holds the weapon in the right arm and the mirrored one in the left.
        Assert.Same(model.transform.Find(arm), view.weapon!.transform.parent);
        Assert.Equal(mirrored, AnimatorOf(view).GetBool("isMirrored"));
        Assert.Equal(mirrored ? -0.5f : 0.5f, model.transform.Find("Marker/Goal")!.localPosition.X);
        Assert.Equal(Vector3.Zero, model.transform.localPosition);
        Assert.Equal(hero.rotation.value, view.transform.rotation);
        // The flash already hangs on the muzzle after the first pass, before a shot is fired.
        var flash = view.weapon.muzzle!.GetChild(0);
        Assert.Equal("Flash", flash.sceneObject.name.Replace("(Clone)", string.Empty));
        // Compares where forward ends up rather than the quaternions, since a quaternion and its
        // negative describe the same turn.
        var turned = Vector3.Transform(Vector3.UnitZ, flash.localRotation);
        Assert.True(Vector3.Distance(-Vector3.UnitX, turned) < 1e-5f, $"-90 degrees about the vertical turns forward to -x, not {turned}");
    }

    /// <summary>
    /// The upper limit is exclusive: 2 and 4 allow bursts of 2 or 3 shots. Equal limits give
    /// exactly that number.
    /// </summary>
    [Theory]
    [InlineData(2, 4, new[] { 2, 3 })]
    [InlineData(3, 3, new[] { 3 })]
    public void A_burst_has_from_the_minimum_to_below_the_maximum_shots_then_a_pause(int minShots, int maxShots, int[] expected)
    {
        Build(minShots, maxShots);
        var seen = new SortedSet<int>();
        // Twelve seeds are tried so that both possible lengths turn up, and the sorted set then
        // compares equal to the expected list.
        for (var seed = 1; seed <= 12; seed++)
        {
            _world.Runtime.Random.InitState(seed);
            var hero = Hero();
            hero.AddTargetUnit(Target(new Vector3(0, 0, 20)).id.value);
            _world.Pass();
            var view = ViewOf(hero);
            var before = Shots;
            // Fires one shot per pass until the pause begins. The limit of 10 turns a burst
            // without an end into a failure instead of a hanging test.
            while (!AnimatorOf(view).GetBool("isFireIdle"))
            {
                Assert.True(Shots - before < 10, "the burst never paused");
                Fire(view);
                _world.Pass();
            }

            seen.Add(Shots - before);
            // The hero is removed and its view given back before the next round, which creates
            // another hero with the same id 100.
            hero.Destroy();
            _world.Pass();
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Each_shot_flashes_every_system_once_flies_a_tracer_and_plays_the_sound_and_two_events_make_one_shot()
    {
        var hero = Hero();
        hero.AddTargetUnit(Target(new Vector3(0, 0, 20)).id.value);
        _world.Pass();
        var view = ViewOf(hero);
        Assert.True(AnimatorOf(view).GetBool("isAttacking"));

        // Two events before one pass must merge into one shot. The second pass shows that the
        // extra event is not kept for later.
        Fire(view);
        Fire(view);
        _world.Pass();
        _world.Pass();

        Assert.Equal(1, Shots);
        // The nested system would hold two particles if it were started once with its parent and
        // once by itself.
        Assert.All(view.weapon!.muzzle!.GetComponentsInChildren<ParticleSystem>(), ps => Assert.Equal(1, ps.particleCount));
        Assert.Equal(2, view.weapon.muzzle.GetComponentsInChildren<ParticleSystem>().Count);
        Assert.Single(FlyingTracers());
    }

    [Fact]
    public void Losing_the_target_in_a_burst_returns_to_idle_at_the_next_pass()
    {
        var hero = Hero();
        hero.AddTargetUnit(Target(new Vector3(0, 0, 20)).id.value);
        _world.Pass();
        var animator = AnimatorOf(ViewOf(hero));

        // No shot was fired, so the hero is still in the burst and not in its pause.
        hero.RemoveTargetUnit();
        _world.Pass();

        Assert.False(animator.GetBool("isAttacking"));
        Assert.False(animator.GetBool("isFireIdle"));
    }

    [Fact]
    public void Losing_the_target_in_the_pause_lets_the_pause_finish_and_the_burst_then_returns_to_idle()
    {
        // A burst of one shot, so the first event leads straight into the pause.
        Build(1, 1);
        var hero = Hero();
        hero.AddTargetUnit(Target(new Vector3(0, 0, 20)).id.value);
        _world.Pass();
        var view = ViewOf(hero);
        var animator = AnimatorOf(view);
        Fire(view);
        _world.Pass();
        Assert.True(animator.GetBool("isFireIdle"));

        hero.RemoveTargetUnit();
        // The pause is 0.25 s and each frame is 0.1 s: it still counts down without a target.
        _world.FrameAndPass();
        _world.FrameAndPass();
        // After two frames 0.2 s of the 0.25 s have passed, so the pause still holds although the
        // target is gone.
        Assert.True(animator.GetBool("isFireIdle"));
        Assert.True(animator.GetBool("isAttacking"));
        // The third frame brings the time to 0.3 s and ends the pause. The attack flag stays up
        // until the pass after that, in which the burst finds no target.
        _world.FrameAndPass();
        Assert.False(animator.GetBool("isFireIdle"));
        Assert.True(animator.GetBool("isAttacking"));

        _world.Pass();
        Assert.False(animator.GetBool("isAttacking"));
    }

    [Fact]
    public void The_look_at_point_jumps_to_the_marker_then_turns_by_at_most_the_rotation_speed_per_pass()
    {
        var hero = Hero();
        _world.Pass();
        var view = ViewOf(hero);
        var goal = view.model!.transform.Find("Marker/Goal")!;
        Assert.Equal(Quaternion.Identity, goal.parent!.localRotation);
        // Without a previous point to turn from, the look-at point takes the goal's position at
        // once.
        Assert.True(Vector3.Distance(goal.position, view.lookAtPosition) < 1e-5f);

        // The target lies far to the side, so five steps of 0.01 radians cannot reach it and each
        // pass turns by the full step.
        hero.AddTargetUnit(Target(new Vector3(30, 0, 0)).id.value);
        var previous = view.lookAtPosition;
        for (var pass = 0; pass < 5; pass++)
        {
            _world.Pass();
            // The clamp guards against rounding that puts the dot product just above 1, for which
            // Acos returns NaN.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(previous), Vector3.Normalize(view.lookAtPosition)), -1f, 1f));
            Assert.Equal(0.01f, angle, 3);
            // The distance from the origin follows the goal at once, while the direction lags
            // behind. The point therefore swings round instead of cutting across.
            Assert.Equal(goal.position.Length(), view.lookAtPosition.Length(), 4);
            previous = view.lookAtPosition;
        }

        Assert.True(view.hasTarget);
        // The marker itself is not slowed down: it already faces the target while the look-at
        // point is still turning. A dot product of 0.9999 allows an error of less than one degree.
        var aim = goal.parent.forward;
        Assert.True(Vector3.Dot(Vector3.Normalize(view.targetDirection - goal.parent.position), aim) > 0.9999f, "the marker points at the target");

        hero.RemoveTargetUnit();
        _world.Pass();
        // Without a target the marker goes back to its unturned state and the aim is cleared.
        Assert.Equal(Quaternion.Identity, goal.parent.localRotation);
        Assert.Equal(Vector3.Zero, view.targetDirection);
    }

    [Fact]
    public void The_aim_and_a_tracer_end_where_the_heroes_camera_shows_the_target_over_the_arena_cameras_pixel()
    {
        (_world.Runtime.Screen.width, _world.Runtime.Screen.height) = (800, 600);
        var holders = new SceneObject(_world.Runtime, "holders");
        var environment = _world.View.environment = holders.AddComponent<EnvironmentSceneObjects>();
        environment.cameraArena = new SceneObject(_world.Runtime, "arena").AddComponent<Camera>();
        // The two cameras differ in place, angle and field of view, so aiming at the target's
        // plain world position would miss the pixel and fail the test.
        environment.cameraArena.transform.SetPositionAndRotation(new Vector3(2f, 12f, -10f), Quaternion.CreateFromYawPitchRoll(0.1f, 0.7f, 0f));
        environment.cameraHeroes = new SceneObject(_world.Runtime, "heroes").AddComponent<Camera>();
        environment.cameraHeroes.transform.position = new Vector3(0f, 2f, -6f);
        environment.cameraHeroes.fieldOfView = 40f;
        var hero = Hero();
        var mob = Target(new Vector3(3f, 0f, 15f));
        hero.AddTargetUnit(mob.id.value);
        _world.Pass();
        var view = ViewOf(hero);
        Fire(view);
        _world.Pass();

        var (arena, heroes) = (environment.cameraArena, environment.cameraHeroes);
        // The aimed point is not the mob's own position. It is the point that the heroes' camera
        // shows where the arena camera shows the mob's top, at (3, 1.5, 15).
        Near(arena.WorldToScreenPoint(new Vector3(3f, 1.5f, 15f)), heroes.WorldToScreenPoint(view.targetDirection));
        var tracer = Assert.Single(FlyingTracers());
        var start = tracer.transform.position;
        // A single frame is enough to read the tracer's direction of flight.
        Frames(1);
        var direction = Vector3.Normalize(tracer.transform.position - start);
        // The tracer ends lower than the aim, at height 1 above the ground, carried over from one
        // camera to the other in the same way.
        var end = heroes.ScreenToWorldPoint(arena.WorldToScreenPoint(new Vector3(3f, 1f, 15f)));
        Near(Vector3.Normalize(end - start), direction);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// At 10 units a frame, 25 units are passed in the third frame: 10, 20, then arrival. The two
    /// frame times must give the same count, so the flight does not scale with time.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.5f)]
    public void A_tracer_completes_on_the_frame_its_distance_over_speed_reaches_whatever_the_frame_time(float frameTime)
    {
        var tracer = ViewWorld.Template(Tracer).Instantiate().GetComponent<TracerView>()!;
        var done = 0;
        _world.Runtime.Step(frameTime);
        tracer.Init(Vector3.Zero, new Vector3(0, 0, 25), () => done++);

        _world.Runtime.Step(frameTime);
        _world.Runtime.Step(frameTime);
        Assert.Equal(0, done);
        Assert.Equal(20f, tracer.transform.position.Z, 3);
        _world.Runtime.Step(frameTime);
        // One frame beyond the landing shows that the callback does not run a second time.
        _world.Runtime.Step(frameTime);

        Assert.Equal(1, done);
    }

    [Fact]
    public void A_tracer_to_its_own_start_lands_there_on_the_first_frame()
    {
        var tracer = ViewWorld.Template(Tracer).Instantiate().GetComponent<TracerView>()!;
        var done = 0;
        // Start and end coincide, so there is no direction to normalise. The exact final position
        // rules out a NaN.
        tracer.Init(Vector3.One, Vector3.One, () => done++);

        _world.Frame();

        Assert.Equal(1, done);
        Assert.Equal(Vector3.One, tracer.transform.position);
    }

    [Theory]
    [InlineData("kept")]
    [InlineData("target removed")]
    [InlineData("mob destroyed")]
    public void A_tracer_hits_its_target_on_arrival_unless_the_target_is_gone(string meanwhile)
    {
        var hero = Hero();
        var mob = Target(new Vector3(0, 0, 20));
        var id = mob.id.value;
        hero.AddTargetUnit(id);
        _world.Pass();
        Fire(ViewOf(hero));
        _world.Pass();
        // In the first case the mob lives on but is no longer the hero's target, in the second it
        // is gone altogether. Neither may produce a hit.
        if (meanwhile == "target removed")
        {
            hero.RemoveTargetUnit();
        }
        else if (meanwhile == "mob destroyed")
        {
            mob.Destroy();
        }

        Frames(3);
        // The tracer disappears at its end in all three cases, whether or not it causes a hit.
        Assert.Empty(FlyingTracers());
        var hit = meanwhile == "kept";
        Assert.Equal(hit ? 1 : 0, _world.View.GetEntitiesWithHit(id).Count);
        // Landing just creates the hit entity. The mob's damage sound needs a pass to react to it.
        _world.Pass();
        Assert.Equal(hit ? 1 : 0, _sounds.Played.GetValueOrDefault("ouch"));
    }

    [Fact]
    public void Closing_the_battle_gives_back_a_tracer_still_in_the_air()
    {
        var hero = Hero();
        hero.AddTargetUnit(Target(new Vector3(0, 0, 20)).id.value);
        _world.Pass();
        Fire(ViewOf(hero));
        _world.Pass();
        var tracer = Assert.Single(FlyingTracers());

        // Flags the view entities as destroyed while the tracer is under way. No frame runs
        // afterwards, so it cannot have come back by landing.
        foreach (var entity in _world.View.GetEntities())
        {
            entity.isDestroyed = true;
        }

        _world.Pass();
        Assert.False(tracer.sceneObject.activeSelf);
        Assert.Null(tracer.transform.parent);
    }

    [Fact]
    public void Deactivation_returns_the_model_with_its_weapon_and_a_tracer_in_flight_still_completes()
    {
        // Slot 1 is mirrored, so that the last assertion can tell whether the mirroring is undone.
        var hero = Hero(1);
        hero.AddTargetUnit(Target(new Vector3(0, 0, 20)).id.value);
        _world.Pass();
        var view = ViewOf(hero);
        var model = view.model!;
        // The parts are fetched beforehand, because the test has to look at them after the view
        // has given them back.
        var receiver = model.GetComponent<AnimationEventReceiver>()!;
        var weapon = view.weapon!.sceneObject;
        var flash = view.weapon.muzzle!.GetChild(0).sceneObject;
        Fire(view);
        _world.Pass();
        var tracer = Assert.Single(FlyingTracers());

        hero.Destroy();
        _world.Pass();
        Assert.All(new[] { model, weapon, flash }, o => Assert.False(o.activeSelf));
        // Model, weapon and flash are returned separately: none remains attached to another, so
        // each can be reused by itself.
        Assert.All(new[] { model, weapon, flash }, o => Assert.Null(o.transform.parent));
        // An event from the returned model must not reach its former hero, so the count stays at
        // the one shot fired earlier.
        receiver.OnAnimationEvent("fire");
        _world.Pass();
        Assert.Equal(1, Shots);
        // The tracer does not depend on the hero that fired it and still flies its 20 units to the
        // end.
        Frames(3);
        Assert.False(tracer.sceneObject.activeSelf);
        // The goal is back at 0.5 from the mirrored -0.5. Otherwise the next hero to get this
        // model would begin with a flipped marker.
        Assert.Equal(0.5f, model.transform.Find("Marker/Goal")!.localPosition.X);
    }
}
