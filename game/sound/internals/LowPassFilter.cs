/*
 * Carries a constant cutoff and resonance, which Configure copies to the engine component once,
 * when SoundFilterBase.Attach adds it to the source's object; nothing here updates them later.
 */
using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>An engine low-pass filter at a fixed cutoff.</summary>
public sealed class LowPassFilter(float cutoffFrequency, float lowpassResonanceQ) : SoundFilterBase<AudioLowPassFilter>
{
    public float cutoffFrequency { get; } = cutoffFrequency;

    public float lowpassResonanceQ { get; } = lowpassResonanceQ;

    protected override void Configure(AudioLowPassFilter component)
    {
        component.cutoffFrequency = cutoffFrequency;
        component.lowpassResonanceQ = lowpassResonanceQ;
    }
}
