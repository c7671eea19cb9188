namespace Platform.Engine;

/// <summary>The main settings of a particle system: its cycle, the start values of new particles, gravity and limits.</summary>
public sealed class ParticleSystemMainModule
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;

    /// <summary>Starts the cycle again at its end; otherwise emission stops after one cycle.</summary>
    public bool loop = true;

    /// <summary>Seconds a new particle lives.</summary>
    public ParticleRange startLifetime = 5f;

    /// <summary>Units per second along the shape's direction.</summary>
    public ParticleRange startSpeed = 5f;

    public ParticleRange startSize = 1f;

    /// <summary>Degrees.</summary>
    public ParticleRange startRotation = 0f;

    public Color startColor = Color.white;

    /// <summary>Multiplies gravity, 9.81 units per second squared downwards (-Y).</summary>
    public float gravityModifier;

    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;

    /// <summary>Multiplies the time the system advances by.</summary>
    public float simulationSpeed = 1f;

    /// <summary>Advances on unscaled time, so effects run while the game is paused.</summary>
    public bool useUnscaledTime;

    public int maxParticles = 1000;

    public bool playOnAwake = true;

    internal ParticleSystemMainModule Clone() => (ParticleSystemMainModule)MemberwiseClone();
}
