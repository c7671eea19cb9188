namespace Platform.Engine;

/// <summary>Mixer volumes: -80 dB is silence, +20 dB the loudest.</summary>
public static class Decibels
{
    public const float Silence = -80f;
    public const float Loudest = 20f;

    /// <summary>The linear gain of a volume in decibels; 0 at or below -80 dB.</summary>
    public static float ToGain(float decibels) =>
        decibels <= Silence || float.IsNaN(decibels) ? 0f : MathF.Pow(10f, Math.Min(decibels, Loudest) / 20f);
}
