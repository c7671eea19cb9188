namespace Platform.Engine;

public enum ParticleSystemStopBehavior
{
    /// <summary>Removes every particle at once.</summary>
    StopEmittingAndClear = 0,

    /// <summary>Lets the live particles finish their lives.</summary>
    StopEmitting = 1,
}
