using System.Numerics;

namespace Platform.Engine;

/// <summary>Distance attenuation and pan of a source heard by the listener, blended with its 2D settings.</summary>
internal static class AudioSpatializer
{
    /// <summary>The source's left and right gains before its volume, its group and the listener's volume.</summary>
    public static (float Left, float Right) Gains(AudioSource source, Transform? listener)
    {
        var blend = listener is null ? 0f : source.spatialBlend;
        var gain = 1f;
        var pan = source.panStereo;
        if (blend > 0)
        {
            var offset = source.transform.position - listener!.position;
            var distance = offset.Length();
            var direction = distance > 1e-6f ? Vector3.Dot(offset / distance, listener.right) : 0f;
            var spreadFactor = MathF.Cos(source.spread * MathF.PI / 360f);
            gain = 1f + blend * (Attenuation(source, distance) - 1f);
            pan += blend * (direction * spreadFactor - pan);
        }

        return (gain * (pan > 0 ? 1f - pan : 1f), gain * (pan < 0 ? 1f + pan : 1f));
    }

    /// <summary>The rolloff of the source's mode at the distance, 0 to 1.</summary>
    public static float Attenuation(AudioSource source, float distance)
    {
        float min = source.minDistance, max = Math.Max(source.maxDistance, source.minDistance);
        return source.rolloffMode switch
        {
            AudioRolloffMode.Logarithmic => distance <= min ? 1f : min / Math.Min(distance, max),
            AudioRolloffMode.Custom when source.customRolloffCurve is { } curve =>
                Math.Clamp(curve.Evaluate(max > 0 ? distance / max : 0f), 0f, 1f),
            _ => Linear(distance, min, max),
        };
    }

    private static float Linear(float distance, float min, float max) =>
        distance <= min ? 1f : distance >= max ? 0f : (max - distance) / (max - min);
}
