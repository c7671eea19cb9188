/*
 * Moves the bodies of missile effects. The effect entity holds the path, the mover and the timing;
 * the body is a separate entity found through the effect's ammo id. Each pass computes the
 * position afresh from the start point, so no error builds up from step to step.
 */
using System.Numerics;
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Places each body at from + direction × speed × time since the effect started; the path follows moving points.</summary>
public sealed class MoveMissileSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly Group<GameEntity> _missiles;

    public MoveMissileSystem(Contexts contexts)
    {
        _game = contexts.game;
        _missiles = _game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Ammo, GameComponentsLookup.Missile));
    }

    public void Execute()
    {
        foreach (var effect in _missiles.GetEntities())
        {
            var body = _game.GetEntityWithId(effect.ammo.id);
            if (body == null)
            {
                // The body can be gone while its effect still exists; there is nothing to place
                // then.
                continue;
            }
            var location = effect.location;
            var mover = effect.missile.mover;
            var direction = Vector3Utility.Clamp(location.to - location.from, mover.axis);
            var length = direction.Length();
            // When from and to nearly coincide on the mover's axes, a zero direction keeps the
            // body at from; dividing by a zero length would give NaN.
            direction = length > 1e-5f ? direction / length : Vector3.Zero;
            var persistent = effect.persistent;
            // At speed 10, half a second after creation, the body is 5 units from the start.
            body.ReplacePosition(location.from + direction * (mover.speed * (persistent.timeUpdated - persistent.timeCreated)));
        }
    }
}
