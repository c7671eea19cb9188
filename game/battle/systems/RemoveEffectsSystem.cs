using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Marks destroyed the resolved effects that are instant or completed, last in every cycle.</summary>
public sealed class RemoveEffectsSystem : IExecuteSystem
{
    private readonly Group<GameEntity> _effects;

    public RemoveEffectsSystem(Contexts contexts)
    {
        _effects = contexts.game.GetGroup(GameMatcher.Effect);
    }

    public void Execute()
    {
        foreach (var effect in _effects.GetEntities())
        {
            effect.isDestroyed = effect.isEffectResolved && (!effect.hasPersistent || effect.isCompleted);
        }
    }
}
