/*
 * Holds colour-grading values and bakes them into a ramp texture that is read through
 * colorCorrectionRamp. Awake bakes the ramp once; later changes to the curves or factors show only
 * after _ColorCorrectionRampDirty is set, which makes the next read rebuild it. Clone and Blend
 * work on the baked pixels instead, so they bypass both the curves and the flag.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Colour correction by three channel curves, brightness, contrast and gamma, baked into a 256-pixel ramp.</summary>
public sealed class ColorCorrectionPostEffectSettings : PostEffectSettings, IColorCorrectionRamp
{
    public const int RampTextureSize = 256;

    public AnimationCurve red = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve green = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve blue = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float brightness;
    public float contrast = 1f;
    public float gamma = 1f;

    /// <summary>Set when a value changed: the ramp is rebuilt when next read.</summary>
    public bool _ColorCorrectionRampDirty = true;

    public Texture2D? _ColorCorrectionRamp;

    public override Type GetPostEffectType() => typeof(ColorCorrectionPostEffect);

    public Texture? colorCorrectionRamp
    {
        get
        {
            if (_ColorCorrectionRampDirty)
            {
                RebuildRamp();
            }

            return _ColorCorrectionRamp;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        RebuildRamp();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineObject.DestroyImmediate(_ColorCorrectionRamp);
        _ColorCorrectionRamp = null;
    }

    /// <summary>Copies the ramp's pixels only (not the curves or the factors).</summary>
    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        var to = (ColorCorrectionPostEffectSettings)other;
        var from = Ramp();
        // A later rebuild of the target would draw its own curves over these copied pixels, so its
        // dirty flag must stay clear for the copy to last.
        var into = to.Ramp();
        for (var i = 0; i < RampTextureSize; i++)
        {
            into.SetPixel(i, 0, from.GetPixel(i, 0));
        }

        into.Apply();
    }

    /// <summary>Blends the two ramps' pixels as they stand.</summary>
    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        var from = ((ColorCorrectionPostEffectSettings)fromSett).Ramp();
        var to = ((ColorCorrectionPostEffectSettings)toSett).Ramp();
        var into = Ramp();
        // Each pixel is read before the same index is written, so this component may itself be one
        // of the two sources.
        for (var i = 0; i < RampTextureSize; i++)
        {
            into.SetPixel(i, 0, Lerp(from.GetPixel(i, 0), to.GetPixel(i, 0), lerpTime));
        }

        into.Apply();
    }

    private Texture2D Ramp() => _ColorCorrectionRamp ??= new Texture2D(RampTextureSize, 1)
    {
        name = GetType().FullName + " Ramp",
        hideFlags = HideFlags.HideAndDontSave,
        filterMode = FilterMode.Bilinear,
        wrapMode = TextureWrapMode.Clamp,
    };

    private void RebuildRamp()
    {
        var ramp = Ramp();
        var t = 0f;
        for (var i = 0; i < RampTextureSize; i++)
        {
            ramp.SetPixel(i, 0, new Color(Correct(red.Evaluate(t)), Correct(green.Evaluate(t)), Correct(blue.Evaluate(t)), 1f));
            // Sampling runs from 0 to 255 / 256 = 0.99609375, so the curves' value at exactly 1 is
            // not sampled.
            t += 1f / 256f;
        }

        ramp.Apply();
        _ColorCorrectionRampDirty = false;
    }

    /// <summary>
    /// Contrast scales around 0.5, then brightness shifts and gamma bends: with c 0.25, contrast
    /// 0.5, brightness 0 and gamma 2 the result is 0.375 squared, about 0.141.
    /// </summary>
    private float Correct(float c) => MathF.Pow(brightness + ((c - 0.5f) * contrast + 0.5f), gamma);
}
