namespace Trn.Game.Simulation;

/// <summary>The process-wide id counter of game entities: it starts at 0 and is never reset.</summary>
public static class GameExtensions
{
    private static int counter;

    /// <summary>The next id; the context and seeds take no part in it.</summary>
    public static int GenerateId(this GameContext context, int seed1, int seed2, int seed3)
    {
        _ = context;
        _ = seed1 + seed2 + seed3;
        return Interlocked.Increment(ref counter) - 1;
    }
}
