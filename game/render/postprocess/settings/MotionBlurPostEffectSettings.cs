/*
 * Holds motion-blur values; Blend interpolates only blurScale, while the two switches turn on if
 * either source has them on and the culling mask takes the layers of both, whatever lerpTime is.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Motion blur: the picture smeared along a velocity image of the camera's and marked objects' motion.</summary>
public sealed class MotionBlurPostEffectSettings : PostEffectSettings
{
    public enum VelocityBufferSize
    {
        Quarter = 0,
        Half = 1,
    }

    public VelocityBufferSize velocityBufferSize = VelocityBufferSize.Quarter;
    public float blurScale = 1f;
    public bool stretchBlurredGeometry;
    public bool perspectiveCorrectVelocity;
    public LayerMask cullingMask = LayerMask.Everything;

    public override Type GetPostEffectType() => typeof(MotionBlurPostEffect);

    /// <summary>Every value but the buffer size.</summary>
    public override void Clone(PostEffectSettings other)
    {
        base.Clone(other);
        var to = (MotionBlurPostEffectSettings)other;
        (to.blurScale, to.stretchBlurredGeometry, to.perspectiveCorrectVelocity, to.cullingMask) =
            (blurScale, stretchBlurredGeometry, perspectiveCorrectVelocity, cullingMask);
    }

    public override void Blend(PostEffectSettings fromSett, PostEffectSettings toSett, float lerpTime)
    {
        base.Blend(fromSett, toSett, lerpTime);
        var (from, to) = ((MotionBlurPostEffectSettings)fromSett, (MotionBlurPostEffectSettings)toSett);
        // Scales 1 and 3 at 0.5 give 2; velocityBufferSize is not touched here, so this component
        // keeps its own.
        blurScale = Lerp(from.blurScale, to.blurScale, lerpTime);
        stretchBlurredGeometry = from.stretchBlurredGeometry || to.stretchBlurredGeometry;
        perspectiveCorrectVelocity = from.perspectiveCorrectVelocity || to.perspectiveCorrectVelocity;
        // The raw bits are combined, so a source left at Everything makes the result Everything,
        // however narrow the other mask is.
        cullingMask = from.cullingMask.value | to.cullingMask.value;
    }
}
