/*
 * Holds which layers distort, at what resolution and how strongly; on Blend only the strength
 * follows lerpTime, while the other values combine both sources in full for the whole transition,
 * even at 0 or 1.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Distortion: the objects of chosen layers, drawn into a texture of their own, bend the picture behind them.</summary>
public sealed class DistortionPostEffectSettings : PostEffectSettings
{
    /// <summary>
    /// The order matters: Blend takes the larger number as the coarser resolution, so a new member
    /// must keep coarser sizes higher.
    /// </summary>
    public enum DistortionResolution
    {
        Full = 0,
        Half = 1,
        Quarter = 2,
        Eighth = 3,
    }

    public LayerMask distortLayerMask = LayerMask.Nothing;
    public DistortionResolution resolution = DistortionResolution.Full;
    public bool accountSceneDepth;
    public float distortionFactor;

    public override Type GetPostEffectType() => typeof(DistortionPostEffect);

    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        var to = (DistortionPostEffectSettings)other;
        (to.distortLayerMask, to.resolution, to.accountSceneDepth, to.distortionFactor) = (distortLayerMask, resolution, accountSceneDepth, distortionFactor);
    }

    /// <summary>Layers of both, the coarser resolution, depth when either accounts for it.</summary>
    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        var (from, to) = ((DistortionPostEffectSettings)fromSett, (DistortionPostEffectSettings)toSett);
        distortionFactor = Lerp(from.distortionFactor, to.distortionFactor, lerpTime);
        // A bitwise union: masks 0b0101 and 0b0010 give 0b0111.
        distortLayerMask = from.distortLayerMask.value | to.distortLayerMask.value;
        // Half (1) with Eighth (3) gives Eighth.
        resolution = (DistortionResolution)Math.Max((int)from.resolution, (int)to.resolution);
        accountSceneDepth = from.accountSceneDepth || to.accountSceneDepth;
    }
}
