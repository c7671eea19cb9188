/*
 * Copies a cutoff and a resonance to the engine's high-pass component in Configure; both are fixed
 * at construction, so no pump updates are needed.
 */
using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>An engine high-pass filter at a fixed cutoff.</summary>
public sealed class HighPassFilter(float cutoffFrequency, float highpassResonanceQ) : SoundFilterBase<AudioHighPassFilter>
{
    public float cutoffFrequency { get; } = cutoffFrequency;

    public float highpassResonanceQ { get; } = highpassResonanceQ;

    protected override void Configure(AudioHighPassFilter component)
    {
        component.cutoffFrequency = cutoffFrequency;
        component.highpassResonanceQ = highpassResonanceQ;
    }
}
