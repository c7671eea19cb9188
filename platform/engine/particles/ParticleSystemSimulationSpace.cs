namespace Platform.Engine;

/// <summary>Where particles live: relative to the system's object (they follow it) or in the world (they stay behind).</summary>
public enum ParticleSystemSimulationSpace
{
    Local = 0,
    World = 1,
}
