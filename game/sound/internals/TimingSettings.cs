namespace Orn.SoundManager.Internals;

/// <summary>Delay before playing, minimum interval between starts, and fades, in seconds of real game time.</summary>
public sealed class TimingSettings
{
    public float delayBeforePlay { get; set; }
    public float minInterval { get; set; }
    public float fadeInTime { get; set; }
    public float fadeOutTime { get; set; }
}
