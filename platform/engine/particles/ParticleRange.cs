namespace Platform.Engine;

/// <summary>A value that is constant or drawn for each particle between two bounds.</summary>
public struct ParticleRange
{
    public float min;
    public float max;

    public ParticleRange(float constant) => (min, max) = (constant, constant);

    public ParticleRange(float min, float max) => (this.min, this.max) = (min, max);

    public static implicit operator ParticleRange(float constant) => new(constant);

    /// <summary>The value for a uniform draw from 0 to 1.</summary>
    public readonly float Evaluate(float draw) => min + (max - min) * draw;
}
