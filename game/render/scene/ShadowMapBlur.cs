using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// The soft shadow's two half-size blur maps with their horizontal and vertical blur materials: one pass pair for soft
/// shadows, two for softer ones; the result always ends in the vertical map.
/// </summary>
internal sealed class ShadowMapBlur
{
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    private static readonly int OffsetsId = Shader.PropertyToID("offsets");

    private RenderTexture? m_ShadowMapBlurH;
    private RenderTexture? m_ShadowMapBlurV;
    private Rect m_ShadowMapBlurRect;
    private Material? m_ShadowMapBlurMaterialH;
    private Material? m_ShadowMapBlurMaterialV;

    /// <summary>The soft result.</summary>
    public RenderTexture? verticalMap => m_ShadowMapBlurV;

    /// <summary>Makes both maps (cleared) and the materials of a map of the size; null, or the map ("H" or "V") that could not be made.</summary>
    public string? Create(RenderingContext rendering, int size, string baseName, Shader? blurShader, string materialName)
    {
        var half = size / 2;
        m_ShadowMapBlurRect = new Rect(1f / half, 1f / half, 1f - 2f / half, 1f - 2f / half);
        m_ShadowMapBlurH = ShadowMaps.CreateRenderTexture(half, half, 0, RenderTextureFormat.R8, FilterMode.Bilinear, TextureWrapMode.Clamp, baseName + "BlurH");
        if (m_ShadowMapBlurH is null)
        {
            return "H";
        }

        ShadowMaps.Clear(rendering, m_ShadowMapBlurH);
        m_ShadowMapBlurV = ShadowMaps.CreateRenderTexture(half, half, 0, RenderTextureFormat.R8, FilterMode.Bilinear, TextureWrapMode.Clamp, baseName + "BlurV");
        if (m_ShadowMapBlurV is null)
        {
            ShadowMaps.DestroyRenderTexture(ref m_ShadowMapBlurH);
            return "V";
        }

        ShadowMaps.Clear(rendering, m_ShadowMapBlurV);
        if (blurShader is not null)
        {
            m_ShadowMapBlurMaterialH ??= new Material(blurShader) { name = materialName + " Blur Material H", hideFlags = HideFlags.HideAndDontSave };
            m_ShadowMapBlurMaterialV ??= new Material(blurShader) { name = materialName + " Blur Material V", hideFlags = HideFlags.HideAndDontSave };
        }

        var offset = size * ShadowLight.BLUR_SPREAD / ShadowLight.NOMINAL_SHADOW_MAP_SIZE / half;
        m_ShadowMapBlurMaterialH?.SetVector(OffsetsId, new Vector4(offset, 0f, 0f, 0f));
        m_ShadowMapBlurMaterialV?.SetVector(OffsetsId, new Vector4(0f, offset, 0f, 0f));
        return null;
    }

    /// <summary>Blurs the map's rectangle into the blur maps; twice over for softer shadows.</summary>
    public void Apply(RenderTexture map, Rect mapRect, bool softer)
    {
        if (m_ShadowMapBlurMaterialH is null || m_ShadowMapBlurMaterialV is null)
        {
            return;
        }

        GL.PushMatrix();
        GL.LoadOrtho();
        GL.LoadIdentity();
        Blit(map, mapRect, m_ShadowMapBlurH!, m_ShadowMapBlurRect, m_ShadowMapBlurMaterialH);
        Blit(m_ShadowMapBlurH!, m_ShadowMapBlurRect, m_ShadowMapBlurV!, m_ShadowMapBlurRect, m_ShadowMapBlurMaterialV);
        if (softer)
        {
            Blit(m_ShadowMapBlurV!, m_ShadowMapBlurRect, m_ShadowMapBlurH!, m_ShadowMapBlurRect, m_ShadowMapBlurMaterialH);
            Blit(m_ShadowMapBlurH!, m_ShadowMapBlurRect, m_ShadowMapBlurV!, m_ShadowMapBlurRect, m_ShadowMapBlurMaterialV);
        }

        GL.PopMatrix();
    }

    /// <summary>Adds the maps and materials to a frame's description; false when the maps are not both created.</summary>
    public bool Describe(DrawStateKey key)
    {
        if (m_ShadowMapBlurH?.IsCreated() != true || m_ShadowMapBlurV?.IsCreated() != true)
        {
            return false;
        }

        key.Add(m_ShadowMapBlurH);
        key.Add(m_ShadowMapBlurV);
        key.Add(m_ShadowMapBlurMaterialH);
        key.Add(m_ShadowMapBlurMaterialV);
        return true;
    }

    public void Release()
    {
        m_ShadowMapBlurMaterialH?.Destroy();
        m_ShadowMapBlurMaterialV?.Destroy();
        (m_ShadowMapBlurMaterialH, m_ShadowMapBlurMaterialV) = (null, null);
        ShadowMaps.DestroyRenderTexture(ref m_ShadowMapBlurH);
        ShadowMaps.DestroyRenderTexture(ref m_ShadowMapBlurV);
    }

    private static void Blit(RenderTexture src, Rect srcRect, RenderTexture dst, Rect dstRect, Material material)
    {
        Graphics.SetRenderTarget(dst);
        material.SetTexture(MainTexId, src);
        material.SetPass(0);
        GL.Begin(GL.TRIANGLE_STRIP);
        GL.TexCoord2(srcRect.xMin, srcRect.yMin);
        GL.Vertex3(dstRect.xMin, dstRect.yMin, 0f);
        GL.TexCoord2(srcRect.xMax, srcRect.yMin);
        GL.Vertex3(dstRect.xMax, dstRect.yMin, 0f);
        GL.TexCoord2(srcRect.xMin, srcRect.yMax);
        GL.Vertex3(dstRect.xMin, dstRect.yMax, 0f);
        GL.TexCoord2(srcRect.xMax, srcRect.yMax);
        GL.Vertex3(dstRect.xMax, dstRect.yMax, 0f);
        GL.End();
    }
}
