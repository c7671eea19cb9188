using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>
/// Every armed unit with a target shoots its attack effect once its interval has passed; after a shot the last
/// shot time is now plus a random extra of up to half the interval.
/// </summary>
public sealed class ShootAtTargetSystem : IExecuteSystem
{
    private readonly GameContext _gameContext;
    private readonly Group<GameEntity> _entities;

    public ShootAtTargetSystem(Contexts contexts)
    {
        _gameContext = contexts.game;
        _entities = _gameContext.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Unit, GameComponentsLookup.Shooter, GameComponentsLookup.TargetUnit));
    }

    public void Execute()
    {
        var now = _gameContext.time.time;
        foreach (var unit in _entities.GetEntities())
        {
            var shooter = unit.shooter;
            var interval = unit.unitStats.value.attackSpeed;
            if (shooter.lastShootTime > 0 && now - shooter.lastShootTime < interval)
            {
                continue;
            }
            // Written in place: nothing watches the shot time.
            shooter.lastShootTime = now + _gameContext.random.Range(0f, interval * 0.5f);
            _gameContext.ResolveEffectOnTarget(unit.id.value, unit.targetUnit.id, shooter.shootEffect, null);
        }
    }
}
