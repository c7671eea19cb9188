namespace Orn.SoundManager.Internals;

/// <summary>Ducking as configured: on or off, the ratio while ducking, the full fade times and the delay before fading back.</summary>
public sealed class GlobalDuckingSettings
{
    public bool enabled { get; set; }
    public float volumeRatio { get; set; } = 0.5f;
    public float fadeInTime { get; set; }
    public float fadeOutTime { get; set; }
    public float fadeOutDelay { get; set; }
}
