namespace Orn.Pell.Core;

/// <summary>The platform's seeded generator (Knuth's subtractive method, seed constant 161803398).</summary>
public sealed class Random
{
    private readonly System.Random _rnd;

    /// <summary>Seeded with the low 32 bits of the current local tick count.</summary>
    public Random()
        : this(ClockSeed())
    {
    }

    public Random(int seed)
    {
        _rnd = new System.Random(seed);
    }

    /// <summary><see cref="NextDouble"/> of a new clock-seeded generator: two reads within one tick give the same value.</summary>
    public static double Value => new Random().NextDouble();

    /// <summary>A value in 0 to 2147483646.</summary>
    public int Next() => _rnd.Next();

    /// <summary>A value in 0 to <paramref name="maxValue"/> - 1; a negative bound fails.</summary>
    public int Next(int maxValue) => _rnd.Next(maxValue);

    /// <summary>A value in <paramref name="minValue"/> to <paramref name="maxValue"/> - 1; reversed bounds fail.</summary>
    public int Next(int minValue, int maxValue) => _rnd.Next(minValue, maxValue);

    /// <summary>A value in [0, 1).</summary>
    public double NextDouble() => _rnd.NextDouble();

    public static double Range(double min, double max) => ((max - min) * Value) + min;

    public static float Range(float min, float max) => (float)((((double)max - min) * Value) + min);

    /// <summary>The double draw truncated toward zero, so 0 collects the open interval from -1 to 1.</summary>
    public static int Range(int min, int max) => FloatTruncation.ToInt32((((double)max - min) * Value) + min);

    private static int ClockSeed() => unchecked((int)DateTime.Now.Ticks);
}
