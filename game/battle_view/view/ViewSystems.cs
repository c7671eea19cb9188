namespace Trn.Game.View;

/// <summary>
/// The battle view's feature: links each kind of game entity to the template that presents it, then drag and drop, the ability drag and the clean-up.
/// Template paths of the configuration, HUD templates and parents are read when it is built.
/// </summary>
public sealed class ViewSystems : ViewFeature
{
    public ViewSystems(Contexts contexts) : base(contexts)
    {
        var config = contexts.game.config;
        var hud = contexts.view.hud;
        this.Link(GameMatcher.Mob, config?.mobTemplate, null)
            .Link(GameMatcher.Mob, IsDamagedWithHealthBar, static mob => mob.mob.mobRef.healthBarTemplate, hud?.healthBars)
            .Link(GameMatcher.Hero, config?.heroTemplate, null)
            .Link(GameMatcher.Projectile, static projectile => projectile.projectile.projectileRef.template, null)
            .Link(GameMatcher.Shelter, static shelter => shelter.shelter.shelterRef.template, null)
            .Link(GameMatcher.Shelter, static shelter => shelter.shelter.shelterRef.healthBarTemplate, hud?.shelterBars)
            .Link(GameMatcher.Ability, hud?.abilityTemplate, hud?.abilities)
            .Link(GameMatcher.Player, hud?.hudTemplate, hud?.root)
            .Link(GameMatcher.Effect, HasTemplate, static effect => effect.effect.value.template, null)
            .Link(GameMatcher.UnitDealDamageEvent, hud?.unitDamageTemplate, hud?.root);
        Add(new DragAndDropSystems(contexts));
        Add(new AbilityDragBoundsSystem(contexts));
        Add(new AbilityDragSystem(contexts));
        Add(new MarkAbilityOverlappedUnitsView(contexts));
        Add(new CleanupOverlappedMarksSystem(contexts));
        Add(new ViewCleanupSystems(contexts));
        Add(new HoldSceneSystem(contexts));
    }

    private static bool IsDamagedWithHealthBar(GameEntity mob) =>
        mob.unitStats.value.health < mob.unitStats.value.maxHealth && !string.IsNullOrEmpty(mob.mob.mobRef.healthBarTemplate);

    private static bool HasTemplate(GameEntity effect) => !string.IsNullOrEmpty(effect.effect.value.template);
}
