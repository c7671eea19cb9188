using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// The values of one effect as set in the scene; its enabled flag is the effect's visibility. It needs a configuration on
/// its object (one is added when missing) and marks it changed when it is created or destroyed.
/// </summary>
public abstract class PostEffectSettings : Behaviour
{
    /// <summary>The effect class these settings drive.</summary>
    public abstract Type GetPostEffectType();

    /// <summary>Copies these values onto another component of the same class.</summary>
    public virtual void Clone(PostEffectSettings other) => other.enabled = enabled;

    /// <summary>Sets these values from two others at a time from 0 to 1.</summary>
    public virtual void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime) =>
        enabled = fromSett.enabled || toSett.enabled;

    protected override void Awake()
    {
        var configuration = GetComponent<PostProcessConfiguration>() ?? sceneObject.AddComponent<PostProcessConfiguration>();
        configuration.MarkChanged();
    }

    protected override void OnDestroy() => GetComponent<PostProcessConfiguration>()?.MarkChanged();

    protected static float Lerp(float from, float to, float t) => from + Math.Clamp(t, 0f, 1f) * (to - from);

    protected static System.Numerics.Vector4 Lerp(System.Numerics.Vector4 from, System.Numerics.Vector4 to, float t) =>
        System.Numerics.Vector4.Lerp(from, to, Math.Clamp(t, 0f, 1f));

    protected static Color Lerp(Color from, Color to, float t)
    {
        var k = Math.Clamp(t, 0f, 1f);
        return new Color(from.r + k * (to.r - from.r), from.g + k * (to.g - from.g), from.b + k * (to.b - from.b), from.a + k * (to.a - from.a));
    }
}
