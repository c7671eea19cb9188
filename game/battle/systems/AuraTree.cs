namespace Trn.Game.Simulation;

/// <summary>Completes the effects of an aura's tree: all of them, or those aimed at one unit.</summary>
public static class AuraTree
{
    [ThreadStatic]
    private static List<GameEntity>? _bufferOfThread;

    private static List<GameEntity> Buffer => _bufferOfThread ??= new();

    public static void Complete(GameContext context, GameEntity aura, int? targetId)
    {
        var rootId = aura.effectRootId.value;
        Buffer.Clear();
        Buffer.AddRange(context.GetEntitiesWithEffectNodeId(aura.effectNodeId.value));
        foreach (var effect in Buffer)
        {
            if (effect.effectRootId.value == rootId && (targetId == null || (effect.hasEffectTargetUnit && effect.effectTargetUnit.id == targetId)))
            {
                effect.isCompleted = true;
            }
        }
        Buffer.Clear();
    }
}
