/*
 * Gives post effects one handle to an image and forwards binding, targeting and size queries to
 * the IRenderTextureImpl behind it. A wrapper built from a requirement starts without a texture,
 * and Init attaches one later. The two static factories attach theirs at once. Until Init has run,
 * every forwarded call throws through Require.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>An image as the effects address it, whatever holds it (a render texture, the screen or a cell of a shared texture).</summary>
public sealed class RenderTextureWrapper
{
    /// <summary>
    /// Null for images made by the static factories, which wrap a target that already exists.
    /// </summary>
    private readonly PostEffectTextureRequirement? _req;
    private IRenderTextureImpl? _impl;

    public RenderTextureWrapper(PostEffectTextureRequirement? req)
    {
        _req = req;
    }

    public PostEffectTextureRequirement? TextureRequirement => _req;

    /// <summary>What holds the image; none until the textures are created.</summary>
    public IRenderTextureImpl? Impl => _impl;

    /// <summary>
    /// A second call replaces the holder, so the same wrapper can move to another texture; the
    /// caller's ref variable is only read.
    /// </summary>
    public void Init(ref IRenderTextureImpl impl) => _impl = impl;

    /// <summary>Wraps the screen at that size.</summary>
    public static RenderTextureWrapper WrapSingleRenderTexture(int width, int height)
    {
        var wrapper = new RenderTextureWrapper(null);
        // The null texture stands for the screen, which has no size to read, so the caller's size
        // is kept.
        IRenderTextureImpl impl = new SingleRenderTextureImpl(null, width, height);
        wrapper.Init(ref impl);
        return wrapper;
    }

    public static RenderTextureWrapper WrapSingleRenderTexture(RenderTexture rt)
    {
        var wrapper = new RenderTextureWrapper(null);
        IRenderTextureImpl impl = new SingleRenderTextureImpl(rt, rt.width, rt.height);
        wrapper.Init(ref impl);
        return wrapper;
    }

    /// <summary>
    /// Looks both names up on each call; callers that hold the ids can use the int overload.
    /// </summary>
    public void ApplyToMaterial(Material mat, string paramName, string paramNameST) =>
        ApplyToMaterial(mat, Shader.PropertyToID(paramName), Shader.PropertyToID(paramNameST));

    public void ApplyToMaterial(Material mat, int paramId, int paramIdST) => Require().ApplyToMaterial(mat, paramId, paramIdST);

    public void ApplyToGlobal(string paramName, string paramNameST) =>
        Require().ApplyToGlobal(Shader.PropertyToID(paramName), Shader.PropertyToID(paramNameST));

    public void SetAsDestination() => Require().SetAsDestination();

    public RenderBuffer ColorBuffer() => Require().ColorBuffer();

    public RenderBuffer DepthBuffer() => Require().DepthBuffer();

    public int Width() => Require().Width();

    public int Height() => Require().Height();

    private IRenderTextureImpl Require() =>
        _impl ?? throw new InvalidOperationException("The image has no texture yet: the render textures are created after every effect registered its images");
}
