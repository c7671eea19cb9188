namespace Trn.Ost;

/// <summary>The engine's random ranges: floats with both bounds included, integers with the upper bound left out.</summary>
public static class PreviewRandom
{
    private static Random _random = new();

    /// <summary>Replaces the generator, so that a test can repeat a sequence.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (left out); <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? _random.Next(min, max) : min;
}
