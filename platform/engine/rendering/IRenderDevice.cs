using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// What draws: render targets, clears, viewports, matrices and draws of meshes with a shader variant and its values.
/// Matrices are for column vectors, as the camera's; viewports are in pixels from the lower left of the target.
/// Textures and meshes reach the device when a draw first needs them, and again after their contents change.
/// </summary>
public interface IRenderDevice
{
    /// <summary>The largest width or height of a texture.</summary>
    int maxTextureSize { get; }

    bool SupportsRenderTextureFormat(RenderTextureFormat format);

    bool SupportsTextureFormat(TextureFormat format);

    /// <summary>Makes a render texture's buffers; false with the reason when it cannot.</summary>
    bool Create(RenderTexture texture, out string reason);

    bool IsCreated(RenderTexture texture);

    /// <summary>Frees what the device holds for a texture (a render texture's buffers).</summary>
    void Release(Texture texture);

    /// <summary>Sends a mesh's current contents now.</summary>
    void Upload(Mesh mesh);

    /// <summary>Sends a texture's current pixels now, so that its first draw does not.</summary>
    void Upload(Texture texture);

    void Release(Mesh mesh);

    void Discard(RenderTexture texture);

    /// <summary>
    /// Draws into these buffers from now on (into one face of a cube colour buffer; the first face when none is given); a
    /// render texture that is not created is created first.
    /// </summary>
    void SetRenderTarget(RenderBuffer color, RenderBuffer depth, CubemapFace face = CubemapFace.Unknown);

    /// <summary>Copies a colour buffer (the screen's, or a render texture's) into a render texture, scaled to its size (to the nearest pixel); the target stays.</summary>
    void CopyColor(RenderBuffer source, RenderTexture destination);

    /// <summary>Copies a render texture's depth into another one's of the same size and depth bits; the target stays.</summary>
    void CopyDepth(RenderTexture source, RenderTexture destination);

    void Clear(bool clearDepth, bool clearColor, Color color, float depth);

    void SetViewport(Rect pixels);

    void SetMatrices(Matrix4x4 view, Matrix4x4 projection);

    /// <summary>Draws a sub-mesh; a variant the driver rejects fails with <see cref="ShaderCompileException"/>.</summary>
    void Draw(in DrawCall call);
}
