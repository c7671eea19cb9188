namespace Orn.SoundManager.Internals;

/// <summary>A low-pass filter: a constant cutoff, or one that follows the distance to the listener.</summary>
public sealed class LowPassFilterConfiguration : SoundFilterConfiguration
{
    public AnimatedFloat freq { get; set; } = new(5000f);
    public float lowpassResonaceQ { get; set; } = 1f;

    public override ISoundFilter GetFilter() => freq.isConstant
        ? new LowPassFilter(freq.valueConstant, lowpassResonaceQ)
        : new DynamicLowPassFilter(freq.valueCurve, lowpassResonaceQ);
}
