namespace Trn.Game.Simulation;

/// <summary>Ends the effects aimed at a unit that leaves the battle.</summary>
public static class UnitEffects
{
    [ThreadStatic]
    private static List<GameEntity>? _bufferOfThread;

    private static List<GameEntity> Buffer => _bufferOfThread ??= new();

    public static void Complete(GameContext context, int unitId)
    {
        Buffer.Clear();
        Buffer.AddRange(context.GetEntitiesWithEffectTargetUnit(unitId));
        foreach (var effect in Buffer)
        {
            effect.isCompleted = true;
        }
        Buffer.Clear();
    }
}
