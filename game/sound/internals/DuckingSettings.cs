namespace Orn.SoundManager.Internals;

/// <summary>An effect's part in ducking and, for a sender, the delay before it ducks.</summary>
public sealed class DuckingSettings
{
    public DuckingType duckingEffect { get; set; } = DuckingType.Enabled;
    public float DuckingDelay { get; set; }
}
