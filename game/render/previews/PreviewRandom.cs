namespace Trn.Ost;

/// <summary>The engine's random ranges: floats with both bounds included, integers with the upper bound left out.</summary>
public static class PreviewRandom
{
    private static readonly Random Generator = new();

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)(Generator.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (left out); <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Generator.Next(min, max) : min;
}
