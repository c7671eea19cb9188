using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>
/// Hits every unit the collider's search finds around the body, each unit once per projectile; a hit starts the
/// collision effect as a new tree. A hit whose caster has left the battle is skipped.
/// </summary>
public sealed class SearchUnitsProjectileColliderSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly List<GameEntity> _found = new();

    public SearchUnitsProjectileColliderSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.CollisionCheckRequested), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.isCollisionCheckRequested && entity.hasSearchUnitsProjectileCollider;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var projectile in entities)
        {
            var body = _game.GetEntityWithId(projectile.ammo.id);
            if (body == null)
            {
                continue;
            }
            var casterId = projectile.effectCasterId.value;
            _game.SearchUnits(projectile.searchUnitsProjectileCollider.value.query!, body.position.value, _found);
            foreach (var unit in _found)
            {
                if (!projectile.effectVisitedUnits.value.Add(unit.id.value) || _game.GetEntityWithId(casterId) == null)
                {
                    continue;
                }
                var hit = _game.ResolveEffectOnTarget(casterId, unit.id.value, projectile.projectileEffect.value.onCollide!, null);
                hit.AddEffectSourceUnit(body.id.value);
            }
        }
    }
}
