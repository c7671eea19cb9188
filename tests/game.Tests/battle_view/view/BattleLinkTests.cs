/*
 * Checks which view entities and scene instances a pass creates for game entities that name a
 * template by path. View entities are found through the id of the game entity they link to, so
 * effects made by hand need an id as well. Health bars get an entity of their own, which gains a
 * scene object only while the mob is damaged.
 */
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.BattleView;

public sealed class BattleLinkTests : IDisposable
{
    private const string BarPath = "hud/HealthBar";
    private const string MobPath = "units/Mob";

    /// <summary>
    /// The bar path loads MobTemplate, because the health bar test needs the ExitProbeView inside
    /// it to count activations and draws. The mob path gets the marker template.
    /// </summary>
    private readonly ViewWorld _world = new(
        new Dictionary<string, string> { [BarPath] = ViewWorld.MobTemplate, [MobPath] = ViewWorld.MarkerTemplate },
        new GameplayConfigRef { mobTemplate = MobPath });

    public void Dispose() => _world.Dispose();

    private GameEntity Mob(string? healthBar)
    {
        var mob = _world.Mob();
        mob.mob.mobRef.healthBarTemplate = healthBar;
        mob.AddUnitStats(new UnitStats { health = 10, maxHealth = 10 });
        return mob;
    }

    /// <summary>
    /// Replaces the whole component with a changed copy, which leaves maxHealth at 10.
    /// </summary>
    private static void SetHealth(GameEntity mob, float health) => mob.ReplaceUnitStats(mob.unitStats.value with { health = health });

    /// <summary>
    /// A mob with a bar has more than one linked view entity, so the template name picks out the
    /// bar.
    /// </summary>
    private ViewEntity BarEntity(GameEntity mob) =>
        Assert.Single(_world.View.GetEntitiesWithGameEntityLink(mob.id.value), e => e.hasTemplate && e.template.asset.name == BarPath);

    [Fact]
    public void A_health_bar_shows_from_the_first_damage_and_leaves_through_its_exit_when_health_is_full_again()
    {
        var mob = Mob(BarPath);
        _world.Pass();
        var bar = BarEntity(mob);
        // At full health the bar's entity already exists, but nothing has been put in the scene
        // for it.
        Assert.False(bar.hasSceneObject);

        SetHealth(mob, 4);
        _world.FrameAndPass();

        var instance = bar.sceneObject.value;
        var exit = instance.GetComponentInChildren<ExitProbeView>()!;
        Assert.Equal((1, 1, mob), (exit.activations, exit.draws, exit.gameEntity));

        SetHealth(mob, 10);
        _world.FrameAndPass();
        // The entity lets go of its scene object at once, while the instance stays active to play
        // its exit.
        Assert.False(bar.hasSceneObject);
        Assert.True(instance.activeSelf);
        // Runs one pass more than the exit's frame count, so the exit is over when the instance is
        // checked.
        for (var frame = 0; frame <= exit.frames; frame++)
        {
            _world.FrameAndPass();
        }

        Assert.False(instance.activeSelf);
        Assert.Equal(1, exit.deactivations);
        Assert.Same(bar, BarEntity(mob));
    }

    /// <summary>
    /// The last case is a path for which the world holds no template; it must be treated like no
    /// path at all.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("hud/Missing")]
    public void A_mob_without_a_health_bar_template_gets_no_health_bar_entity(string? healthBar)
    {
        var mob = Mob(healthBar);
        // Damages the mob, so a bar would be due if its template could be found.
        SetHealth(mob, 1);

        _world.Pass();

        var entity = Assert.Single(_world.View.GetEntitiesWithGameEntityLink(mob.id.value), e => e.hasTemplate);
        Assert.Equal(MobPath, entity.template.asset.name);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_effect_without_a_template_gets_no_template_entity(string? template)
    {
        var effect = _world.Contexts.game.CreateEntity();
        effect.AddId(100);
        effect.AddEffect(new DamageEffect { template = template });

        _world.Pass();

        Assert.Empty(_world.View.GetEntities());
    }

    [Fact]
    public void Path_links_load_the_template_at_each_link()
    {
        var first = _world.Mob();
        var second = _world.Mob();
        var effect = _world.Contexts.game.CreateEntity();
        effect.AddId(100);
        effect.AddEffect(new DamageEffect { template = MobPath });

        _world.Pass();

        // Two mobs and an effect share one path, yet each must have its own view entity and its
        // own instance, three in all.
        var templates = new[] { first, second, effect }
            .Select(entity => Assert.Single(_world.View.GetEntitiesWithGameEntityLink(entity.id.value), e => e.hasTemplate).template.asset)
            .ToList();
        Assert.All(templates, template => Assert.Equal(MobPath, template.name));
        Assert.Equal(3, _world.Instances().Count);
    }

    [Fact]
    public void Clearing_the_links_gives_no_view_to_the_entities_they_gathered()
    {
        _world.Mob();
        // The first mob's link is dropped before any pass has used it. The mob added afterwards
        // shows that links are still gathered after a clear, and the single match proves the first
        // never got a view.
        _world.Systems.ClearLinks();
        _world.Pass();
        var later = _world.Mob();

        _world.Pass();

        Assert.Equal(later.id.value, Assert.Single(_world.View.GetEntities(), e => e.hasTemplate).gameEntityLink.id);
    }
}
