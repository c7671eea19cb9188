namespace Platform.Engine;

/// <summary>How many particles a system makes: a rate per second and bursts at times of the cycle.</summary>
public sealed class ParticleSystemEmissionModule
{
    public bool enabled = true;

    public float rateOverTime = 10f;

    public List<ParticleSystemBurst> bursts = new();

    internal ParticleSystemEmissionModule Clone() => new() { enabled = enabled, rateOverTime = rateOverTime, bursts = new List<ParticleSystemBurst>(bursts) };
}
