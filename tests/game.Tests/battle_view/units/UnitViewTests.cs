/*
 * Checks how mob views react to game state, with templates held in memory and the controller and
 * materials written as files into the content folder of a ViewWorld's runtime. Most tests make a
 * mob, run a first pass so that its view and model exist, change the mob or its marks, then step
 * time and pass again before reading animator flags, material colours, transforms or recorded
 * sounds. Time moves only when a test steps it, so each expected value belongs to a known elapsed
 * time. The last two tests call the health display code directly, without a pass.
 */
using Game.Tests.BattleView;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;

namespace Game.Tests.BattleViewUnits;

public sealed class UnitViewTests : IDisposable
{
    private const string Controller = """
        {"parameters": [{"name": "isMovingFast", "type": "Bool"}, {"name": "isMovingSlow", "type": "Bool"}, {"name": "isAttacking", "type": "Bool"},
          {"name": "isIdle", "type": "Bool"}, {"name": "isDead", "type": "Bool"}, {"name": "isForced", "type": "Bool"},
          {"name": "deathBlend", "type": "Float"}, {"name": "cycleOffset", "type": "Float"}],
         "layers": [{"name": "Base Layer", "defaultState": "Walk", "states": [{"name": "Walk"}]}]}
        """;

    /// <summary>
    /// Body has three materials and Cloak two, which is the difference the outline test relies on.
    /// The flash material comes last in both.
    /// </summary>
    private const string Model = """
        {"name": "Model", "components": [{"type": "Animator", "fields": {"runtimeAnimatorController": "anim/mob.controller"}},
           {"type": "AnimationEventReceiver"},
           {"type": "MobViewComponentProvider", "fields": {"animator": "", "animationEventReceiver": "", "shadow": "Shadow",
             "meshes": ["Body", "Cloak"], "abilityOutlineColor": {"r": 1, "g": 0.8, "b": 0, "a": 1}}}],
         "children": [
           {"name": "Body", "components": [{"type": "PrimitiveRenderer", "fields": {"sharedMaterials": ["mat/skin", "mat/outline", "mat/flash"]}}]},
           {"name": "Cloak", "components": [{"type": "PrimitiveRenderer", "fields": {"sharedMaterials": ["mat/skin", "mat/flash"]}}]},
           {"name": "Shadow"}]}
        """;

    /// <summary>
    /// A cap of 3 hits and a top alpha of 0.6 make each hit worth 0.2. The duration of 0.3 is the
    /// time after which one hit fades.
    /// </summary>
    private const string MobView = """
        {"name": "Mob", "components": [{"type": "AnimatedMobView"},
          {"type": "HitHighlightView", "fields": {"_maxHitCount": 3, "_maxHitAlpha": 0.6, "_hitDuration": 0.3}}]}
        """;

    /// <summary>
    /// The templates name their components by type string, so the view assembly's types are
    /// registered before the first test instance is built.
    /// </summary>
    static UnitViewTests() => TemplateComponentTypes.RegisterAll(typeof(ViewSystems).Assembly);

    private readonly FakeSounds _sounds = new();
    private readonly ViewWorld _world;

    public UnitViewTests()
    {
        // The world has to exist before the files are written, because its runtime supplies the
        // content folder.
        _world = new ViewWorld(
            new Dictionary<string, string> { ["units/mob"] = MobView, ["models/grunt"] = Model, ["models/bare"] = """{"name": "Bare"}""" },
            new GameplayConfigRef { mobTemplate = "units/mob" });
        var content = _world.Runtime.Resources.ContentFolder;
        Directory.CreateDirectory(Path.Combine(content, "anim"));
        File.WriteAllText(Path.Combine(content, "anim", "mob.controller.json"), Controller);
        Directory.CreateDirectory(Path.Combine(content, "mat"));
        // Flash starts at alpha 0, so whatever alpha the flash test reads later comes from hits
        // alone.
        foreach (var (name, alpha) in new[] { ("skin", 1f), ("outline", 1f), ("flash", 0f) })
        {
            // The invariant culture keeps a decimal point in the JSON on machines whose culture
            // writes a comma.
            File.WriteAllText(Path.Combine(content, "mat", name + ".mat"), "{\"shader\": \"Engine/Lit\", \"properties\": {\"_Color\": [0.2, 0.3, 0.4, " + alpha.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]}}");
        }

        _world.View.soundManager = _sounds;
        _world.Runtime.Random.InitState(5);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The model path must be set before the first pass, which builds the view from it. The three
    /// sound names are the keys by which the tests look up what was played or stopped.
    /// </summary>
    private GameEntity Mob(string model = "models/grunt")
    {
        var mob = _world.Mob();
        mob.mob.mobRef.model = model;
        (mob.mob.mobRef.damageSfx, mob.mob.mobRef.deathSfx, mob.mob.mobRef.attackSfx) = ("ouch", "groan", "swing");
        mob.AddUnitStats(new UnitStats { health = 50, maxHealth = 50 });
        return mob;
    }

    /// <summary>
    /// Works only after a pass has built the view. It fails if no instance, or more than one, has
    /// an AnimatedMobView bound to this mob.
    /// </summary>
    private SceneObject ModelOf(GameEntity mob) =>
        Assert.Single(_world.Instances(), i => i.GetComponent<AnimatedMobView>() is { gameEntity: var e } && e == mob).GetComponent<AnimatedMobView>()!.model!;

    private static Animator AnimatorOf(SceneObject model) => model.GetComponent<Animator>()!;

    /// <summary>
    /// Attacking follows the target alone, so a stunned mob with a target is both idle and
    /// attacking. Moving fast needs neither a target nor a holding behaviour.
    /// </summary>
    [Theory]
    [InlineData(UnitBehaviours.Stunned, true, true, true, false, false)]
    [InlineData(UnitBehaviours.Forced | UnitBehaviours.Rooted, false, true, false, false, true)]
    [InlineData(UnitBehaviours.None, false, false, false, true, false)]
    [InlineData(UnitBehaviours.None, true, false, true, false, false)]
    public void The_animator_follows_the_mobs_behaviours_and_target(UnitBehaviours behaviours, bool target, bool idle, bool attacking, bool movingFast, bool forced)
    {
        var mob = Mob();
        mob.AddUnitBehaviours(behaviours);
        if (target)
        {
            // No second mob is made here; the target id alone is enough to turn attacking on.
            mob.AddTargetUnit(99);
        }

        _world.Pass();

        var animator = AnimatorOf(ModelOf(mob));
        Assert.Equal((idle, attacking, movingFast, forced), (animator.GetBool("isIdle"), animator.GetBool("isAttacking"), animator.GetBool("isMovingFast"), animator.GetBool("isForced")));
        Assert.False(animator.GetBool("isDead"));
    }

    [Fact]
    public void Only_a_renderer_with_more_than_two_materials_is_outlined_and_only_on_passes_with_an_overlap_mark()
    {
        var mob = Mob();
        _world.Pass();
        var model = ModelOf(mob);
        var (body, cloak) = (model.transform.Find("Body")!.GetComponent<Renderer>()!, model.transform.Find("Cloak")!.GetComponent<Renderer>()!);
        var plain = body.materials[1].color;

        _world.View.CreateOverlappedFlag(mob);
        _world.FrameAndPass();
        Assert.Equal(new Color(1f, 0.8f, 0f, 1f), body.materials[1].color);
        Assert.All(cloak.materials, m => Assert.NotEqual(new Color(1f, 0.8f, 0f, 1f), m.color));

        // No new mark is made for this pass, so the colour must fall back to the one read before
        // the outline, and the old mark must be gone.
        _world.FrameAndPass();
        Assert.Equal(plain, body.materials[1].color);
        Assert.Empty(_world.View.GetEntitiesWithOverlapped(mob.id.value));
    }

    [Fact]
    public void Hits_step_the_flash_up_to_its_cap_and_it_steps_down_one_hit_per_duration()
    {
        var mob = Mob();
        _world.Pass();
        var flash = ModelOf(mob).transform.Find("Cloak")!.GetComponent<Renderer>()!.materials[^1];
        var alphas = new List<float>();
        // The five hits span 0.25 seconds in all, less than the 0.3 duration, so no hit fades in
        // between. The alpha goes 0.2, 0.4, 0.6 and then stays at the cap.
        for (var pass = 0; pass < 5; pass++)
        {
            _world.View.CreateHit(mob);
            _world.Runtime.Step(0.05f);
            _world.Pass();
            alphas.Add(flash.color.a);
        }

        // Each step lasts one full duration and takes off one hit: 0.4, 0.2, 0. The fourth step
        // shows that the alpha does not go below 0.
        for (var pass = 0; pass < 4; pass++)
        {
            _world.Runtime.Step(0.3f);
            _world.Pass();
            alphas.Add(flash.color.a);
        }

        Assert.Equal([0.2f, 0.4f, 0.6f, 0.6f, 0.6f, 0.4f, 0.2f, 0f, 0f], alphas.Select(a => MathF.Round(a, 3)));
        // Hits beyond the cap still play their sound, hence five and not three.
        Assert.Equal(5, _sounds.Played["ouch"]);
    }

    [Fact]
    public void A_dead_mob_plays_no_damage_sound_lies_still_then_sinks_and_its_model_returns_with_its_shadow()
    {
        var mob = Mob();
        _world.Pass();
        var model = ModelOf(mob);
        var shadow = model.transform.Find("Shadow")!.sceneObject;
        // Hides the shadow first, so that finding it active at the end proves it was restored with
        // the model.
        model.GetComponent<Trn.UI.AnimationEventReceiver>()!.OnAnimationEvent("hideShadow");
        Assert.False(shadow.activeSelf);

        // Health reaches 0 before the hit is made, so the same pass sees a hit on a mob that is
        // already dead and must stay silent.
        mob.ReplaceUnitStats(new UnitStats { health = 0, maxHealth = 50 });
        _world.View.CreateHit(mob);
        _world.FrameAndPass();
        Assert.True(AnimatorOf(model).GetBool("isDead"));
        Assert.InRange(AnimatorOf(model).GetFloat("deathBlend"), 0f, 3f);
        Assert.False(_sounds.Played.ContainsKey("ouch"));

        // The game entity goes, but its model stays in the scene. Thirty steps of 0.5 make 15
        // seconds, during which the height must remain 0.
        mob.Destroy();
        _world.Pass();
        for (var frame = 0; frame < 30; frame++)
        {
            _world.Runtime.Step(0.5f);
            _world.Pass();
        }

        Assert.Equal(1, _sounds.Played["groan"]);
        Assert.Equal(0f, model.transform.localPosition.Y);
        _world.Runtime.Step(0.5f);
        _world.Pass();
        _world.Runtime.Step(0.5f);
        _world.Pass();
        // One second after the still period the model is 1.5 below its start and still active; the
        // next half second switches it off.
        Assert.Equal(-1.5f, model.transform.localPosition.Y, 3);
        Assert.True(model.activeSelf);

        _world.Runtime.Step(0.5f);
        _world.Pass();
        Assert.False(model.activeSelf);
        Assert.True(shadow.activeSelf);
        // The order is part of the check. "ouch" is stopped too, although it had not been played
        // when checked above.
        Assert.Equal(["groan", "swing", "ouch"], _sounds.Stopped);
    }

    [Fact]
    public void An_attack_event_hits_the_target_that_still_exists_and_nothing_after_it_went()
    {
        var target = Mob();
        var mob = Mob();
        mob.AddTargetUnit(target.id.value);
        _world.Pass();
        var receiver = ModelOf(mob).GetComponent<Trn.UI.AnimationEventReceiver>()!;

        receiver.OnAnimationEvent("attack");
        Assert.True(_world.View.HasHit(target));
        // This pass uses up the first hit. Without it, the search below could find that hit and
        // fail.
        _world.Pass();

        target.Destroy();
        receiver.OnAnimationEvent("attack");
        Assert.DoesNotContain(_world.View.GetEntities(), e => e.hasHit);
        // The swing sounds for both events, even though the second one finds no target to hit.
        Assert.Equal(2, _sounds.Played["swing"]);
    }

    [Fact]
    public void A_model_without_its_provider_fails_with_the_mob_and_the_model_named()
    {
        var mob = Mob("models/bare");
        mob.mob.mobRef.id = new Trn.Reference.EntityRefId("grunt");

        // The model does load but carries no components, so the error comes out of the pass.
        // Searching the full text also finds the message when it is wrapped in another exception.
        var error = Assert.ThrowsAny<Exception>(_world.Pass);

        Assert.Contains("Mob grunt is missing MobViewComponentProvider on view models/bare", error.ToString());
    }

    /// <summary>
    /// The bar takes the exact ratio, 55.9 / 100 = 0.559, while both numbers in the text lose their
    /// fraction. A maximum of 0 gives an empty bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(55.9f, 100f, 0.559f, "55 / 100")]
    [InlineData(7f, 0f, 0f, "7 / 0")]
    [InlineData(0.99f, 10.5f, 0.0943f, "0 / 10")]
    public void A_health_bar_shows_the_share_of_health_and_the_truncated_numbers(float health, float max, float share, string text)
    {
        var bar = SceneObject.CreateUI(_world.Runtime, "bar");
        var view = bar.AddComponent<HealthBarView>();
        (view.slider, view.health) = (bar.AddComponent<Slider>(), SceneObject.CreateUI(_world.Runtime, "text", bar.transform).AddComponent<Text>());
        var unit = _world.Contexts.game.CreateEntity();
        unit.AddUnitStats(new UnitStats { health = health, maxHealth = max });
        view.gameEntity = unit;

        view.Draw();

        Assert.Equal(share, view.slider.value, 3);
        Assert.Equal(text, view.health.text);
    }

    /// <summary>
    /// 0.4 of 100 would round down to 0 but shows as 1, so a shelter with health left never reads
    /// as 0. Real zero health and a zero maximum both give 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 100f, 1)]
    [InlineData(55.9f, 100f, 55)]
    [InlineData(0f, 100f, 0)]
    [InlineData(100f, 100f, 100)]
    [InlineData(5f, 0f, 0)]
    public void The_shelters_health_percentage_rounds_down_except_a_sliver_shows_as_one(float health, float max, int percent) =>
        Assert.Equal(percent, ShelterStateView.Percent(health, max));
}
