/*
 * Computes the sampling offsets for one axis, sets them on the material and blits through its blur
 * pass. A full blur takes a Horizontal and a Vertical call, the second reading what the first
 * wrote.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>One step of a separable blur: the source drawn through the blur material with the "offsets" of one axis.</summary>
internal static class SeparableBlur
{
    /// <summary>
    /// These numbers select passes by position, so they must match the order of passes in the blur
    /// shader.
    /// </summary>
    public const int SEPARABLE_BLUR_PASS_INDEX = 0;
    public const int BOX_FILTER_DOWNSAMPLE_PASS_INDEX = 1;
    public const int MAX_FILTER_DOWNSAMPLE_PASS_INDEX = 2;

    private static readonly int OffsetsId = Shader.PropertyToID("offsets");

    public static void Horizontal(RenderTextureWrapper source, RenderTextureWrapper destination, Material material, int iteration, float spread, float factor)
    {
        material.SetVector(OffsetsId, HorizontalOffsets(source, iteration, spread, factor));
        RenderTextureManager.Blit(source, destination, material, SEPARABLE_BLUR_PASS_INDEX);
    }

    public static void Vertical(RenderTextureWrapper source, RenderTextureWrapper destination, Material material, int iteration, float spread, float factor)
    {
        material.SetVector(OffsetsId, VerticalOffsets(source, iteration, spread, factor));
        RenderTextureManager.Blit(source, destination, material, SEPARABLE_BLUR_PASS_INDEX);
    }

    /// <summary>
    /// Dividing by the source's width turns texels into texture coordinates. Iteration 2 with
    /// spread 1 and factor 2 gives 1.5 * 2 = 3 texels, or 0.00625 on a source 480 wide.
    /// </summary>
    public static Vector4 HorizontalOffsets(RenderTextureWrapper source, int iteration, float spread, float factor) =>
        new(Spread(iteration, spread, factor) / source.Width(), 0f, 0f, 0f);

    public static Vector4 VerticalOffsets(RenderTextureWrapper source, int iteration, float spread, float factor) =>
        new(0f, Spread(iteration, spread, factor) / source.Height(), 0f, 0f);

    /// <summary>
    /// The enum's numbers are the counts themselves, so Medium gives 2 pairs; renumbering the enum
    /// would change the blur.
    /// </summary>
    public static int Pairs(BlurPostEffectSettings.BlurQuality quality) => (int)quality;

    // Later iterations spread wider.
    private static float Spread(int iteration, float spread, float factor) => (iteration * 0.25f + 1f) * (spread * factor);
}
