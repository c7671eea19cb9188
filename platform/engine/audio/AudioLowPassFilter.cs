using NAudio.Dsp;

namespace Platform.Engine;

/// <summary>Lets frequencies below the cutoff through and lowers those above it.</summary>
public sealed class AudioLowPassFilter : AudioFilter
{
    private float _lowpassResonanceQ = 1f;

    /// <summary>Resonance at the cutoff, 1 to 10.</summary>
    public float lowpassResonanceQ
    {
        get => _lowpassResonanceQ;
        set => _lowpassResonanceQ = Math.Clamp(value, MinQ, MaxQ);
    }

    internal override float Q => _lowpassResonanceQ;

    internal override BiQuadFilter Create(float sampleRate, float cutoff, float q) => BiQuadFilter.LowPassFilter(sampleRate, cutoff, q);

    internal override void Retune(BiQuadFilter filter, float sampleRate, float cutoff, float q) =>
        filter.UpdateLowPassFilter(sampleRate, cutoff, q);
}
