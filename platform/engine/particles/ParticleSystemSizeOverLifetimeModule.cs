namespace Platform.Engine;

/// <summary>Multiplies a particle's start size by a curve over its age (0 at birth, 1 at death).</summary>
public sealed class ParticleSystemSizeOverLifetimeModule
{
    public bool enabled;

    public AnimationCurve size = AnimationCurve.Linear(0, 1, 1, 1);

    internal ParticleSystemSizeOverLifetimeModule Clone() => new() { enabled = enabled, size = new AnimationCurve(size.keys) };
}
