using NAudio.Dsp;

namespace Platform.Engine;

/// <summary>Lets frequencies above the cutoff through and lowers those below it.</summary>
public sealed class AudioHighPassFilter : AudioFilter
{
    private float _highpassResonanceQ = 1f;

    /// <summary>Resonance at the cutoff, 1 to 10.</summary>
    public float highpassResonanceQ
    {
        get => _highpassResonanceQ;
        set => _highpassResonanceQ = Math.Clamp(value, MinQ, MaxQ);
    }

    internal override float Q => _highpassResonanceQ;

    internal override BiQuadFilter Create(float sampleRate, float cutoff, float q) => BiQuadFilter.HighPassFilter(sampleRate, cutoff, q);

    internal override void Retune(BiQuadFilter filter, float sampleRate, float cutoff, float q) =>
        filter.UpdateHighPassFilter(sampleRate, cutoff, q);
}
