namespace Trn.Game.Simulation;

/// <summary>The battle's random draws; a seeded source makes a battle reproducible.</summary>
public interface IRandomSource
{
    /// <summary>A uniformly distributed float from min to max, both ends possible.</summary>
    float Range(float min, float max);
}
