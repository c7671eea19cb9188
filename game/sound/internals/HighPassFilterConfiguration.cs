/*
 * Holds the settings of a high-pass filter; each GetFilter call builds a new HighPassFilter from
 * their current values.
 */
namespace Orn.SoundManager.Internals;

/// <summary>A high-pass filter with a constant cutoff.</summary>
public sealed class HighPassFilterConfiguration : SoundFilterConfiguration
{
    public float cutoffFrequency { get; set; } = 5000f;
    public float highpassResonanceQ { get; set; } = 1f;

    public override ISoundFilter GetFilter() => new HighPassFilter(cutoffFrequency, highpassResonanceQ);
}
