/*
 * Recalculates both ends of each effect that has an EffectLocationSource, using the from and to
 * descriptions stored in that component.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Renews the from and to points of every projectile effect in every cycle.</summary>
public sealed class UpdateEffectLocationSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly Group<GameEntity> _projectiles;

    public UpdateEffectLocationSystem(Contexts contexts)
    {
        _game = contexts.game;
        _projectiles = _game.GetGroup(GameMatcher.EffectLocationSource);
    }

    public void Execute()
    {
        foreach (var effect in _projectiles.GetEntities())
        {
            var source = effect.effectLocationSource;
            // Both points are computed before the component is replaced, so neither calculation
            // sees a half-updated location.
            effect.ReplaceLocation(_game.CalcEffectLocation(effect, source.from), _game.CalcEffectLocation(effect, source.to));
        }
    }
}
