namespace Orn.SoundManager.Internals;

/// <summary>The random numbers of the sound manager: random clips, values and play probability; tests may seed it.</summary>
public static class SoundRandom
{
    private static Random _random = new();

    /// <summary>Replaces the generator, so that a test can repeat a sequence.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A number from 0 (included) to 1 (included).</summary>
    public static double NextDouble() => _random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);

    /// <summary>An index from 0 to count - 1.</summary>
    public static int NextIndex(int count) => _random.Next(count);
}
