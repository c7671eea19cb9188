namespace Trn.Game.Simulation;

/// <summary>Random draws from the process's shared generator, as a game battle makes them: not reproducible.</summary>
public sealed class SharedRandomSource : IRandomSource
{
    public float Range(float min, float max) => min + (float)(Random.Shared.NextDouble() * ((double)max - min));
}
