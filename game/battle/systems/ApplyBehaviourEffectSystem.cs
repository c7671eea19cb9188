/*
 * Merges each behaviour effect into the unit modifiers of the unit it is aimed at. Flags are OR-ed
 * in, so one effect never takes away a flag that another has set.
 */
namespace Trn.Game.Simulation;

/// <summary>Puts the effect's behaviour flags and slow on its target unit; of several slows the strongest holds.</summary>
public sealed class ApplyBehaviourEffectSystem : EffectUpdateSystem
{
    private readonly GameContext _game;

    public ApplyBehaviourEffectSystem(Contexts contexts) : base(contexts)
    {
        _game = contexts.game;
    }

    protected override bool FilterEffect(GameEntity entity) => entity.hasApplyBehaviourEffect && entity.hasEffectTargetUnit;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var effect in entities)
        {
            // A target that is gone or carries no modifiers is passed over, and the effect itself
            // stays as it is.
            if (_game.GetEntityWithId(effect.effectTargetUnit.id) is not { hasUnitModifiers: true } target)
            {
                continue;
            }
            var value = effect.applyBehaviourEffect.value;
            var modifiers = target.unitModifiers.value;
            modifiers.behaviours |= value.behaviours;
            // The lower percentage wins, whatever the order of the effects: with -30 standing, -50
            // gives -50, while -10 leaves -30.
            modifiers.percentMovementSpeed = MathF.Min(modifiers.percentMovementSpeed, value.percentMovementSpeed);
            target.ReplaceUnitModifiers(modifiers);
        }
    }
}
