using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Puts every effect at its target unit (kept while the unit is gone) or at its target point.</summary>
public sealed class UpdateEffectPositionSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly Group<GameEntity> _effects;

    public UpdateEffectPositionSystem(Contexts contexts)
    {
        _game = contexts.game;
        _effects = _game.GetGroup(GameMatcher.Effect);
    }

    public void Execute()
    {
        foreach (var effect in _effects.GetEntities())
        {
            if (!effect.hasEffectTargetUnit)
            {
                effect.ReplacePosition(effect.effectTargetPoint.value);
            }
            else if (_game.GetEntityWithId(effect.effectTargetUnit.id) is { hasPosition: true } target)
            {
                effect.ReplacePosition(target.position.value);
            }
        }
    }
}
