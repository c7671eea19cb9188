using Platform.Engine;

namespace Configs;

/// <summary>A camera shake: offset curves per axis over the seconds since the shake began, and the arena camera's share.</summary>
public sealed class CameraShakeParameters
{
    public AnimationCurve xShake = new();
    public AnimationCurve yShake = new();
    public AnimationCurve zShake = new();
    public float arenaShakeFactor = 0.5f;

    /// <summary>The latest last key among the curves that have keys; 0 when all are empty.</summary>
    public float duration => MathF.Max(0f, MathF.Max(LastKey(xShake), MathF.Max(LastKey(yShake), LastKey(zShake))));

    private static float LastKey(AnimationCurve? curve) => curve is { length: > 0 } ? curve[curve.length - 1].time : 0f;
}
