using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Gives a started projectile effect its flying body: the caster, the target or a new projectile.</summary>
public sealed class CreateAmmoSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public CreateAmmoSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        new(context.GetGroup(GameMatcher.AllOf(GameComponentsLookup.ProjectileEffect, GameComponentsLookup.Started)), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasProjectileEffect && entity.isStarted && !entity.hasAmmo;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.AddAmmo(CreateAmmo(entity, entity.projectileEffect.value.ammo));
        }
    }

    /// <summary>The id of a body that never exists: a target ammo on an effect aimed at a point flies nothing.</summary>
    public const int NoBody = -1;

    public int CreateAmmo(GameEntity entity, AmmoUnit? ammo) => ammo switch
    {
        CasterAmmoUnit => entity.effectCasterId.value,
        TargetAmmoUnit => entity.hasEffectTargetUnit ? entity.effectTargetUnit.id : NoBody,
        ProjectileAmmoUnit projectile => _game.CreateProjectile(projectile.projectile!).id.value,
        _ => throw new ArgumentOutOfRangeException(nameof(ammo), $"Unhandled ammo {ammo}"),
    };
}
