using NAudio.Dsp;

namespace Platform.Engine;

/// <summary>
/// A filter component: on an object with audio sources it filters what they play (unless they bypass effects), on the
/// listener's object it filters the whole mix. Filters run in the order they were added to the object.
/// </summary>
public abstract class AudioFilter : Behaviour
{
    internal const float MinCutoff = 10f;
    internal const float MaxCutoff = 22_000f;
    internal const float MinQ = 1f;
    internal const float MaxQ = 10f;

    private float _cutoffFrequency = 5000f;

    /// <summary>Cutoff in Hz, 10 to 22000.</summary>
    public float cutoffFrequency
    {
        get => _cutoffFrequency;
        set => _cutoffFrequency = Math.Clamp(value, MinCutoff, MaxCutoff);
    }

    internal float Cutoff => _cutoffFrequency;

    internal abstract float Q { get; }

    /// <summary>Makes a filter with these settings at the sample rate.</summary>
    internal abstract BiQuadFilter Create(float sampleRate, float cutoff, float q);

    /// <summary>Retunes a running filter without clearing its history.</summary>
    internal abstract void Retune(BiQuadFilter filter, float sampleRate, float cutoff, float q);
}
