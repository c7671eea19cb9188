/*
 * Ends what belongs to a completed aura. The null target id makes AuraTree.Complete mark all
 * effects that share the aura's node and root id, whichever unit or point they are aimed at.
 */
namespace Trn.Game.Simulation;

/// <summary>When an aura completes, completes every effect of its tree.</summary>
public sealed class AuraEffectCompleteSystem : EffectCompleteSystem
{
    private readonly GameContext _game;

    public AuraEffectCompleteSystem(Contexts contexts) : base(contexts)
    {
        _game = contexts.game;
    }

    protected override bool FilterEffect(GameEntity entity) => entity.hasAuraEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var aura in entities)
        {
            AuraTree.Complete(_game, aura, null);
        }
    }
}
