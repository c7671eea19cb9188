using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// The light's main map and optional statics depth map with the map's rectangle inside its border, and how the light's
/// render textures are made, cleared and released.
/// </summary>
internal sealed class ShadowMaps
{
    private RenderTexture? m_ShadowMap;
    private RenderTexture? m_StaticsShadowMapDepth;

    public RenderTexture? main => m_ShadowMap;

    public RenderTexture? staticsDepth => m_StaticsShadowMapDepth;

    /// <summary>The part of the map drawn into: <see cref="ShadowLight.BORDER"/> texels on every side stay at the clear colour.</summary>
    public Rect rect { get; private set; }

    /// <summary>Makes the main map of the technique and returns the technique keyword; the map is none when it cannot be made.</summary>
    public ShadowLight.ShadowMapTechniqueKeyword CreateMain(ShadowLight.ShadowMapTechnique technique, bool withStatics, bool depthTextures, int size, string baseName)
    {
        var border = (float)ShadowLight.BORDER / size;
        rect = new Rect(border, border, 1f - 2f * border, 1f - 2f * border);
        if (technique == ShadowLight.ShadowMapTechnique.Plain)
        {
            m_ShadowMap = CreateRenderTexture(size, size, 0, RenderTextureFormat.R8, FilterMode.Bilinear, TextureWrapMode.Clamp, baseName);
            return withStatics ? ShadowLight.ShadowMapTechniqueKeyword.PlainWithStatics : ShadowLight.ShadowMapTechniqueKeyword.Plain;
        }

        if (depthTextures)
        {
            m_ShadowMap = CreateRenderTexture(size, size, ShadowLight.DEPTH, RenderTextureFormat.Depth, FilterMode.Point, TextureWrapMode.Clamp, baseName);
            return ShadowLight.ShadowMapTechniqueKeyword.TrueDepth;
        }

        m_ShadowMap = CreateRenderTexture(size, size, ShadowLight.DEPTH, RenderTextureFormat.ARGB32, FilterMode.Point, TextureWrapMode.Clamp, baseName);
        return ShadowLight.ShadowMapTechniqueKeyword.EncodedDepth;
    }

    /// <summary>Makes the statics depth map; false when it cannot be made.</summary>
    public bool CreateStatics(int size, string baseName)
    {
        m_StaticsShadowMapDepth = CreateRenderTexture(size, size, ShadowLight.DEPTH, RenderTextureFormat.Depth, FilterMode.Point, TextureWrapMode.Clamp,
            baseName + "StaticsDepth");
        return m_StaticsShadowMapDepth is not null;
    }

    public void Release()
    {
        DestroyRenderTexture(ref m_ShadowMap);
        DestroyRenderTexture(ref m_StaticsShadowMapDepth);
    }

    /// <summary>A hidden, unsaved render texture without mip maps, created on the device; none when the device refuses it.</summary>
    public static RenderTexture? CreateRenderTexture(int width, int height, int depth, RenderTextureFormat format, FilterMode filterMode,
        TextureWrapMode wrapMode, string name)
    {
        if (!Graphics.SupportsRenderTextureFormat(format))
        {
            format = RenderTextureFormat.Default;
        }

        var texture = new RenderTexture(width, height, depth, format)
        {
            name = name, hideFlags = HideFlags.HideAndDontSave, filterMode = filterMode, wrapMode = wrapMode, useMipMap = false,
        };
        if (texture.Create())
        {
            return texture;
        }

        texture.Destroy();
        return null;
    }

    public static void DestroyRenderTexture(ref RenderTexture? texture)
    {
        if (texture is null)
        {
            return;
        }

        if (ReferenceEquals(RenderTexture.active, texture))
        {
            RenderTexture.active = null;
        }

        texture.Release();
        texture.Destroy();
        texture = null;
    }

    /// <summary>Clears depth and colour of the whole texture to the clear colour; the target before comes back.</summary>
    public static void Clear(RenderingContext rendering, RenderTexture texture)
    {
        var (color, depth) = (rendering.activeColor, rendering.activeDepth);
        Graphics.SetRenderTarget(texture);
        GL.Clear(true, true, ShadowLight.CLEAR_COLOR);
        Graphics.SetRenderTarget(color, depth);
    }
}
