/*
 * Loads hero templates from the repository's assets into a Runtime of its own for each test and
 * checks what the hero view relies on. One theory walks from each model to its weapon, then to the
 * flash and tracer that weapon names, and checks the parts and layer of all four. The others step
 * the runtime to count the fire events raised by the knight's animator, and open the hero unit's
 * stats panel.
 */
using System.Text.Json;
using Platform.Engine;
using Trn.Game.View;
using Trn.UI;

namespace Content.Tests;

/// <summary>Every hero's model in the content, with its weapon, muzzle flash, tracer and animator, as the hero view uses them.</summary>
public sealed class HeroModelContentTests : IDisposable
{
    private const int HeroesLayer = 8;
    /// <summary>
    /// 50 steps make one second of animation.
    /// </summary>
    private const float Frame = 0.02f;

    private readonly string _folder = Directory.CreateTempSubdirectory("hero-models-").FullName;
    private readonly Runtime _runtime;

    /// <summary>
    /// Registration is process-wide and has to precede the first template that is instantiated,
    /// hence the static constructor.
    /// </summary>
    static HeroModelContentTests()
    {
        TemplateComponentTypes.RegisterAll(typeof(ViewSystems).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(ViewSystems).Assembly);
    }

    public HeroModelContentTests()
    {
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = PackRun.RepositoryAssets });
    }

    /// <summary>
    /// Supplies one case per hero file that names a model, so a new hero is covered without
    /// touching the test. Files without the property are skipped, and sorting keeps the cases in a
    /// stable order.
    /// </summary>
    public static TheoryData<string> Models()
    {
        var models = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(PackRun.RepositoryAssets, "Config", "HeroRef"), "*.json").Order())
        {
            using var hero = JsonDocument.Parse(File.ReadAllText(file));
            if (hero.RootElement.TryGetProperty("model", out var model))
            {
                models.Add(model.GetString()!);
            }
        }

        return models;
    }

    /// <summary>
    /// The runtime goes first, as it uses the folder that is then deleted.
    /// </summary>
    public void Dispose()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void The_model_offers_both_placements_a_marker_and_a_weapon_whose_flash_and_tracer_the_view_can_use(string model)
    {
        var instance = Instantiate(model);
        var provider = instance.GetComponent<HeroViewComponentProvider>();

        Assert.NotNull(provider);
        Assert.NotNull(provider.leftArmWeaponPlacement);
        Assert.NotNull(provider.rightArmWeaponPlacement);
        Assert.NotNull(provider.animator?.runtimeAnimatorController);
        Assert.NotNull(provider.animationEventReceiver);
        Assert.NotNull(provider.weaponMarker?.marker);
        // Also fails when the maximum is below 1, because no minimum could then lie in the range.
        Assert.InRange(provider.burstMinShots, 1, provider.burstMaxShots);
        Assert.InRange(provider.burstMinDelay, 0f, provider.burstMaxDelay);
        // Instantiated under the placement, as the flash is under the muzzle, so a broken template
        // reference fails here rather than in a battle.
        var weapon = provider.weaponTemplate!.Instantiate(provider.rightArmWeaponPlacement).GetComponent<WeaponView>();
        Assert.NotNull(weapon?.muzzle);
        var flash = weapon.muzzleFlashTemplate!.Instantiate(weapon.muzzle);
        var systems = flash.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        Assert.NotEmpty(systems);
        // A flash shows only the particles each shot emits.
        Assert.All(systems, system => Assert.False(system.main.playOnAwake || system.emission.enabled, system.sceneObject.name));
        var tracer = weapon.tracerTemplate!.Instantiate();
        Assert.True(tracer.GetComponent<TracerView>()!._speed > 0f);
        // The heroes camera draws only its own layer.
        var drawn = new[] { instance, weapon.sceneObject, flash, tracer }.SelectMany(root => root.GetComponentsInChildren<Component>(includeInactive: true))
            .Where(part => part is Renderer or ParticleSystemRenderer).ToList();
        // Keeps the layer check below from passing on an empty or nearly empty list.
        Assert.True(drawn.Count > 10, $"only {drawn.Count} drawn parts");
        Assert.All(drawn, part => Assert.Equal(HeroesLayer, part.sceneObject.layer));
    }

    [Theory]
    [InlineData(false, "Attack")]
    [InlineData(true, "AttackMirrored")]
    public void Attacking_raises_one_fire_event_per_shot_and_the_pause_holds_fire(bool mirrored, string attackState)
    {
        var instance = Instantiate("models/knight");
        var animator = instance.GetComponent<Animator>()!;
        var fires = 0;
        using var watch = instance.GetComponent<AnimationEventReceiver>()!.ObserveAnimationEvent("fire").Subscribe(_ => fires++);
        animator.SetBool("isMirrored", mirrored);
        // A fifth of a second of idling, in which no shot may be fired.
        Step(10);
        Assert.Equal(0, fires);

        animator.SetBool("isAttacking", true);
        // One second lets the animator enter the attack state; shots fired on the way are left out
        // of the count.
        Step(50);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(attackState));
        var shots = fires;
        var length = animator.GetCurrentAnimatorStateInfo(0).length;
        // Runs for four lengths of the state: a length of 0.5 seconds gives 2 / 0.02 = 100 steps.
        // One shot per pass makes four, and the range allows one more or less for where in the
        // pass the counting starts.
        Step((int)MathF.Round(length * 4 / Frame));
        Assert.InRange(fires - shots, 3, 5);

        animator.SetBool("isFireIdle", true);
        // The pause gets 0.2 seconds to take hold before the count restarts; the following second
        // must then add no shot.
        Step(10);
        shots = fires;
        Step(50);
        Assert.Equal(shots, fires);
    }

    [Fact]
    public void The_hero_unit_shows_its_stats_panel_with_every_text()
    {
        var unit = Instantiate("units/hero");
        var panel = unit.GetComponent<HeroDebugInfoView>()!.infoPrototype!.Instantiate(unit.transform).GetComponent<HeroDebugInfoContent>();

        Assert.NotNull(unit.GetComponent<AnimatedHeroView>());
        Assert.NotNull(panel);
        Assert.All(new[] { panel.attack, panel.attackSpeed, panel.crit, panel.critDamage, panel.defense, panel.defPenetration, panel.health }, Assert.NotNull);
    }

    /// <summary>
    /// Throws with the path when the template is missing, so the failure names the content at
    /// fault.
    /// </summary>
    private SceneObject Instantiate(string path) =>
        (_runtime.Resources.Load<ObjectTemplate>(path) ?? throw new InvalidOperationException($"no template {path}")).Instantiate();

    private void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            _runtime.Step(Frame);
        }
    }
}
