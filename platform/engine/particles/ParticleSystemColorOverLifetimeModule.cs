namespace Platform.Engine;

/// <summary>Multiplies a particle's start colour by a gradient over its age (0 at birth, 1 at death).</summary>
public sealed class ParticleSystemColorOverLifetimeModule
{
    public bool enabled;

    public ParticleGradient color = new();

    internal ParticleSystemColorOverLifetimeModule Clone() => new() { enabled = enabled, color = new ParticleGradient(color.keys.ToArray()) };
}
