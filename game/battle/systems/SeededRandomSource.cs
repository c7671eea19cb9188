namespace Trn.Game.Simulation;

/// <summary>Random draws from a seeded generator: the same seed gives the same draws.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    private readonly System.Random _random;

    public SeededRandomSource(int seed)
    {
        _random = new System.Random(seed);
    }

    public float Range(float min, float max) => min + (float)(_random.NextDouble() * ((double)max - min));
}
