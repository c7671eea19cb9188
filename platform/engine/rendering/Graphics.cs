using System.Numerics;

namespace Platform.Engine;

/// <summary>Drawing at once: blits through a material, meshes with the active pass, command buffers; targets and device capabilities.</summary>
public static class Graphics
{
    /// <summary>The shader a blit without a material copies with.</summary>
    public const string BlitShader = "Engine/Blit";

    private static RenderingContext Context => Runtime.Current.Rendering;

    public static int maxTextureSize => Context.device.maxTextureSize;

    public static ColorSpace activeColorSpace => ColorSpaces.activeColorSpace;

    /// <summary>The additional lights a draw reads at most.</summary>
    public static int maxVisibleAdditionalLights => Context.maxVisibleAdditionalLights;

    public static bool SupportsRenderTextureFormat(RenderTextureFormat format) => Context.device.SupportsRenderTextureFormat(format);

    public static bool SupportsTextureFormat(TextureFormat format) => Context.device.SupportsTextureFormat(format);

    /// <summary>Draws into the texture, or the screen for null, over its whole size.</summary>
    public static void SetRenderTarget(RenderTexture? texture) =>
        Context.SetRenderTarget(texture?.colorBuffer ?? RenderBuffer.screenColor, texture?.depthBuffer ?? RenderBuffer.screenDepth);

    public static void SetRenderTarget(RenderBuffer colorBuffer, RenderBuffer depthBuffer) => Context.SetRenderTarget(colorBuffer, depthBuffer);

    /// <summary>Copies a texture into the destination (the screen for null).</summary>
    public static void Blit(Texture source, RenderTexture? destination) =>
        Blit(source, destination, BlitMaterial, 0);

    /// <summary>
    /// Draws a full-target quad into the destination (the screen for null) with the material, its "_MainTex" set to the
    /// source; pass -1 draws every pass.
    /// </summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material material, int pass = -1)
    {
        SetRenderTarget(destination);
        if (source is not null)
        {
            material.mainTexture = source;
        }

        GL.PushMatrix();
        GL.LoadOrtho();
        GL.LoadIdentity();
        var (first, last) = pass < 0 ? (0, material.passCount - 1) : (pass, pass);
        for (var p = first; p <= last; p++)
        {
            if (material.SetPass(p))
            {
                DrawMeshNow(BuiltinMeshes.quad, Matrix4x4.Identity);
            }
        }

        GL.PopMatrix();
    }

    /// <summary>Draws a mesh at once with the active pass at a model matrix (for column vectors); sub-mesh -1 draws them all.</summary>
    public static void DrawMeshNow(Mesh mesh, Matrix4x4 matrix, int subMesh = -1)
    {
        var context = Context;
        var (material, pass) = context.activePass ?? throw new InvalidOperationException("Make a material pass active (Material.SetPass) before drawing a mesh");
        var (first, last) = subMesh < 0 ? (0, mesh.subMeshCount - 1) : (subMesh, subMesh);
        for (var s = first; s <= last; s++)
        {
            context.Draw(mesh, s, matrix, material, pass);
        }
    }

    /// <summary>Copies the active target's colour (the screen's for the screen) into the render texture, scaled to its size.</summary>
    public static void CopyActiveColor(RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        Context.device.CopyColor(Context.activeColor, destination);
    }

    /// <summary>Copies a render texture's depth into another one's of the same size, for sampling while the first is drawn into.</summary>
    public static void CopyDepth(RenderTexture source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if ((source.width, source.height, source.depth) != (destination.width, destination.height, destination.depth))
        {
            throw new ArgumentException($"The depth of {source.name} cannot be copied into {destination.name}: their sizes or depth bits differ");
        }

        Context.device.CopyDepth(source, destination);
    }

    public static void ExecuteCommandBuffer(CommandBuffer buffer) => buffer.Execute(Context);

    private static Material BlitMaterial => Context.blitMaterial ??=
        new Material(Shader.Find(BlitShader) ?? throw new InvalidOperationException($"The shader {BlitShader} is missing"))
        {
            hideFlags = HideFlags.HideAndDontSave,
        };
}
