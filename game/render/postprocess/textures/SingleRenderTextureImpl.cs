/*
 * Binds, targets and measures an image that fills its whole target. A null texture selects the
 * screen in each member, so callers need no separate path for it. The size is fixed at
 * construction and also sets the viewport.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>A whole render texture, or the screen when there is none.</summary>
public sealed class SingleRenderTextureImpl : IRenderTextureImpl
{
    private readonly RenderTexture? _renderTexture;
    private readonly int _width;
    private readonly int _height;

    /// <summary>
    /// The width and height arguments count only for the screen; with a texture, its own size
    /// replaces them.
    /// </summary>
    public SingleRenderTextureImpl(RenderTexture? renderTexture, int width, int height)
    {
        _renderTexture = renderTexture;
        (_width, _height) = renderTexture is null ? (width, height) : (renderTexture.width, renderTexture.height);
    }

    public void ApplyToMaterial(Material mat, int paramId, int paramIdST)
    {
        mat.SetTexture(paramId, _renderTexture);
        // Scale 1, 1 and offset 0, 0 leave coordinates unchanged, so shaders written for shared
        // cells also work here.
        mat.SetVector(paramIdST, new Vector4(1f, 1f, 0f, 0f));
    }

    public void ApplyToGlobal(int paramId, int paramIdST)
    {
        Shader.SetGlobalTexture(paramId, _renderTexture);
        Shader.SetGlobalVector(paramIdST, new Vector4(1f, 1f, 0f, 0f));
    }

    public void SetAsDestination()
    {
        Graphics.SetRenderTarget(_renderTexture);
        GL.Viewport(new Rect(0f, 0f, _width, _height));
    }

    public RenderBuffer ColorBuffer() => _renderTexture?.colorBuffer ?? RenderBuffer.screenColor;

    public RenderBuffer DepthBuffer() => _renderTexture?.depthBuffer ?? RenderBuffer.screenDepth;

    public int Width() => _width;

    public int Height() => _height;
}
