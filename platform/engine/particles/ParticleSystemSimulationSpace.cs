namespace Platform.Engine;

/// <summary>Where particles live: relative to the system's object (they follow it), in the world (they stay behind) or in a custom space.</summary>
public enum ParticleSystemSimulationSpace
{
    Local = 0,
    World = 1,

    /// <summary>Relative to a transform of the user's choice; the system simulates it like local.</summary>
    Custom = 2,
}
