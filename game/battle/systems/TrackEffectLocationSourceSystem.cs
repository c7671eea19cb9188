/*
 * Looks up the units of each effect by id on every pass and copies their positions onto the
 * effect, where the last copy stays readable once a unit can no longer be found.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Keeps each effect's last seen positions of its caster, source unit and target unit.</summary>
public sealed class TrackEffectLocationSourceSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly Group<GameEntity> _effects;

    public TrackEffectLocationSourceSystem(Contexts contexts)
    {
        _game = contexts.game;
        _effects = _game.GetGroup(GameMatcher.Effect);
    }

    public void Execute()
    {
        foreach (var effect in _effects.GetEntities())
        {
            // The caster id is read without a check, so each effect must carry one, while source
            // and target units are optional. The pattern rejects both a missing entity and one
            // without a position; the stored point then stays as it was.
            if (_game.GetEntityWithId(effect.effectCasterId.value) is { hasPosition: true } caster)
            {
                effect.ReplaceEffectCasterCurrentPoint(caster.position.value);
            }
            if (effect.hasEffectSourceUnit && _game.GetEntityWithId(effect.effectSourceUnit.id) is { hasPosition: true } source)
            {
                effect.ReplaceEffectSourceCurrentPoint(source.position.value);
            }
            if (effect.hasEffectTargetUnit && _game.GetEntityWithId(effect.effectTargetUnit.id) is { hasPosition: true } target)
            {
                effect.ReplaceEffectTargetCurrentPoint(target.position.value);
            }
        }
    }
}
