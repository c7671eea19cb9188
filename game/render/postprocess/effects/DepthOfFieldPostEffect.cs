/*
 * Blurs a depth-weighted copy of the picture for the compose material to mix in. Init sets up one
 * copy pass followed by blur pairs, Tick orders the distances and follows the debug switch, and
 * DoPass draws the steps, ending in quarter image 2, which PatchCompose binds. Without support for
 * the depth format the effect stays inert: Init makes nothing, and the methods that would need its
 * materials or textures return early.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Depth of field: the picture copied at half size with its blur amount from the depth, blurred at a quarter and mixed
/// in by the compose pass. Forced off on a device without a depth render-texture format.
/// </summary>
public sealed class DepthOfFieldPostEffect : PostEffect
{
    public const string DOF_COPY_SHADER = "Prismo/Post Effect/Depth Of Field Copy";
    public const string SEPARABLE_BLUR_SHADER = BloomPostEffect.SEPARABLE_BLUR_SHADER;

    private const string Keyword = "DEPTH_OF_FIELD_ENABLED";
    private const string DebugKeyword = "DEPTH_OF_FIELD_DEBUG_ENABLED";

    private static readonly int DepthTextureId = Shader.PropertyToID("_CameraDepthTexture");
    private static readonly int DepthTextureStId = Shader.PropertyToID("_CameraDepthTexture_ST");
    private static readonly int DoFParamsId = Shader.PropertyToID("_DoFParams");
    private static readonly int DoFBlurTextureId = Shader.PropertyToID("_DoFBlurTexture");
    private static readonly int DoFBlurTextureStId = Shader.PropertyToID("_DoFBlurTexture_ST");

    /// <summary>
    /// Fixed at construction. When true, the materials and textures stay null, so code that uses
    /// them has to check this first.
    /// </summary>
    private readonly bool _forceDisable;
    private int _passCount = -1;
    private BlurPostEffectSettings.BlurQuality _blurQuality;
    private float _blurSizeFactorH = 1f;
    private float _blurSizeFactorV = 1f;
    private Material? _dofMaterial;
    private Material? _blurMaterial;
    private RenderTextureWrapper? _halfSizeTexture;
    private RenderTextureWrapper? _quarterSizeTexture1;
    private RenderTextureWrapper? _quarterSizeTexture2;
    private bool _visualize;

    private DepthOfFieldPostEffect()
    {
        _forceDisable = !Graphics.SupportsRenderTextureFormat(RenderTextureFormat.Depth);
    }

    public override void Init(PostEffectSettings settings, Camera? postProcessManagerCamera, RenderTextureManager renderTextureManager)
    {
        if (_forceDisable)
        {
            return;
        }

        var dof = (DepthOfFieldPostEffectSettings)settings;
        _blurQuality = dof.blurQuality;
        // One copy pass plus two per pair: three pairs give 7 passes.
        _passCount = 2 * SeparableBlur.Pairs(_blurQuality) + 1;
        var (w, h) = ScreenSize();
        _blurSizeFactorV = h * (1f / NOMINAL_SCREEN_SIZE) * 0.5f;
        // Horizontal and vertical factors follow width and height separately. For 1920 by 1080 and
        // a nominal 512 they start at 1.875 and about 1.055, then halve below because the blur
        // runs at quarter size.
        _blurSizeFactorH = h * (1f / NOMINAL_SCREEN_SIZE) * w / h * 0.5f;
        _halfSizeTexture = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(w / 2, h / 2, 0, false));
        _blurSizeFactorH *= 0.5f;
        _blurSizeFactorV *= 0.5f;
        _quarterSizeTexture1 = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(w / 4, h / 4, 1, false));
        _quarterSizeTexture2 = renderTextureManager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(w / 4, h / 4, 2, true));
        _dofMaterial = CreateMaterial(DOF_COPY_SHADER, " DoF Copy Material");
        _blurMaterial = CreateMaterial(SEPARABLE_BLUR_SHADER, " Blur Material");
        _visualize = dof.visualize;
    }

    public override void Destroy()
    {
        DestroyMaterial(ref _dofMaterial);
        DestroyMaterial(ref _blurMaterial);
    }

    public override void Show()
    {
        if (_forceDisable)
        {
            // Returning before base.Show also keeps the keywords off.
            return;
        }

        base.Show();
        Shader.EnableKeyword(_visualize ? DebugKeyword : Keyword);
    }

    public override void Hide()
    {
        base.Hide();
        // Both keywords go off, whichever of them Show or Tick had switched on.
        Shader.DisableKeyword(Keyword);
        Shader.DisableKeyword(DebugKeyword);
    }

    public override int GetPassCount() => _forceDisable ? 0 : _passCount;

    /// <summary>Keeps 0 ≤ near ≤ focus ≤ far on the settings themselves.</summary>
    public override PipelineResetStatus Tick(PostEffectSettings settings)
    {
        if (_forceDisable)
        {
            return PipelineResetStatus.DontReset;
        }

        var dof = (DepthOfFieldPostEffectSettings)settings;
        // The focus is corrected first because both planes are limited by it. With focus 10, a
        // near plane of 12 becomes 10 and a far plane of 5 becomes 10.
        dof.focusDistance = Math.Max(dof.focusDistance, 0f);
        dof.nearPlane = dof.nearPlane < 0f ? 0f : Math.Min(dof.nearPlane, dof.focusDistance);
        dof.farPlane = Math.Max(dof.farPlane, dof.focusDistance);
        if (dof.visualize != _visualize)
        {
            // The debug view needs only another keyword, not a reset. While the effect is hidden
            // no keyword may go on; Show picks the right one later from _visualize.
            if (IsVisible)
            {
                Shader.DisableKeyword(_visualize ? DebugKeyword : Keyword);
                Shader.EnableKeyword(dof.visualize ? DebugKeyword : Keyword);
            }

            _visualize = dof.visualize;
        }

        return dof.blurQuality != _blurQuality ? PipelineResetStatus.Reset : PipelineResetStatus.DontReset;
    }

    public override void DoPass(PostEffectSettings settings, RenderTextureWrapper source, RenderTextureWrapper? sourceDepth, int passIndex)
    {
        if (_forceDisable)
        {
            return;
        }

        // Without a depth picture the blur amount cannot be worked out, so pass 0 uses the copy
        // material's other pass and the later passes draw nothing.
        if (sourceDepth is null)
        {
            if (passIndex == 0)
            {
                RenderTextureManager.Blit(source, _quarterSizeTexture1, _dofMaterial!, 1);
            }

            return;
        }

        var dof = (DepthOfFieldPostEffectSettings)settings;
        var blur = _blurMaterial!;
        // Passes 1 and 2 give 0, 3 and 4 give 1, up to 7 and 8 with 3; pass 0 does not use it.
        var iteration = (passIndex - 1) / 2;
        switch (passIndex)
        {
            case 0:
                sourceDepth.ApplyToMaterial(_dofMaterial!, DepthTextureId, DepthTextureStId);
                // The planes are sent as offsets from the focus: focus 10, near 2 and far 30 give
                // (10, 0, -8, 20). After Tick the third value is at most 0 and the fourth at least
                // 0.
                _dofMaterial!.SetVector(DoFParamsId, new Vector4(dof.focusDistance, 0f, dof.nearPlane - dof.focusDistance, dof.farPlane - dof.focusDistance));
                RenderTextureManager.Blit(source, _halfSizeTexture, _dofMaterial, 0);
                break;
            case 1:
                // The first blur pass also reduces the picture, reading the half-size copy and
                // writing at quarter size. Later horizontal passes read quarter image 2 instead.
                SeparableBlur.Horizontal(_halfSizeTexture!, _quarterSizeTexture1!, blur, 0, dof.blurSpread, _blurSizeFactorH);
                break;
            case 2 or 4 or 6 or 8:
                SeparableBlur.Vertical(_quarterSizeTexture1!, _quarterSizeTexture2!, blur, iteration, dof.blurSpread, _blurSizeFactorV);
                break;
            case 3 or 5 or 7:
                SeparableBlur.Horizontal(_quarterSizeTexture2!, _quarterSizeTexture1!, blur, iteration, dof.blurSpread, _blurSizeFactorH);
                break;
        }
    }

    public override void PatchCompose(PostEffectSettings settings, Material composeMaterial)
    {
        if (!_forceDisable)
        {
            // Pairs end with a vertical pass into quarter image 2, so it holds the finished blur.
            _quarterSizeTexture2!.ApplyToMaterial(composeMaterial, DoFBlurTextureId, DoFBlurTextureStId);
        }
    }
}
