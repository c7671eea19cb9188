using Platform.Engine;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The GL buffers of render textures (a colour texture unless depth-only, a cube of six colour faces for a cube texture,
/// a depth texture unless 0 bits) and the framebuffers that draw into a texture (a face of a cube) or into the colour of
/// one and the depth of another. A texture of more than one sample a pixel draws into multisampled buffers beside its own,
/// resolved into them before they are sampled or copied.
/// </summary>
internal sealed unsafe class GpuRenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, Buffers> _buffers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(uint Color, uint Depth, CubemapFace Face), uint> _framebuffers = new();
    private readonly MultisampledTargets _multisampled = new();
    private uint _bound;

    public int MaxTextureSize => 8192;

    /// <summary>The framebuffer the screen's buffers stand for: the window's (0), or one the screen's drawing goes into for now.</summary>
    public uint ScreenFramebuffer { get; set; }

    /// <summary>The render textures the device holds buffers of.</summary>
    public int Count => _buffers.Count;

    public bool IsCreated(RenderTexture texture) => _buffers.ContainsKey(texture);

    public bool Create(RenderTexture texture, out string reason)
    {
        reason = string.Empty;
        if (IsCreated(texture))
        {
            return true;
        }

        if (texture.width > MaxTextureSize || texture.height > MaxTextureSize)
        {
            reason = $"it is larger than the device's largest texture ({MaxTextureSize})";
            return false;
        }

        var depthOnly = texture.format == RenderTextureFormat.Depth;
        var cube = texture.dimension == TextureDimension.Cube;
        var color = depthOnly ? 0u
            : cube ? Rlgl.LoadTextureCubemap(null, texture.width, PixelFormat(texture.format), 1)
            : Rlgl.LoadTexture(null, texture.width, texture.height, PixelFormat(texture.format), 1);
        var depth = depthOnly || texture.depth > 0 ? Rlgl.LoadTextureDepth(texture.width, texture.height, false) : 0u;
        var buffers = new Buffers(color, depth, cube);
        var framebuffer = Framebuffer(color, depth, cube ? CubemapFace.PositiveX : CubemapFace.Unknown);
        if (framebuffer == 0)
        {
            Unload(buffers);
            reason = "the driver cannot draw into its buffers";
            return false;
        }

        _buffers[texture] = buffers;
        if (texture.antiAliasing > 1 && !cube)
        {
            _multisampled.Create(texture, color, depth, () => _bound);
        }

        return true;
    }

    /// <summary>Notes a draw or clear into the bound target.</summary>
    public void MarkDrawn() => _multisampled.MarkDrawn();

    /// <summary>The texture a shader samples: the colour, or the depth of a depth-only texture; 0 when not created.</summary>
    public uint SampledTexture(RenderTexture texture)
    {
        if (!_buffers.TryGetValue(texture, out var b))
        {
            return 0u;
        }

        Resolve(texture);
        return texture.format == RenderTextureFormat.Depth ? b.Depth : b.Color;
    }

    private void Resolve(RenderTexture texture)
    {
        if (_multisampled.IsMultisampled(texture))
        {
            var buffers = Buffer(texture);
            _multisampled.Resolve(texture, Framebuffer(buffers.Color, buffers.Depth, CubemapFace.Unknown), () => _bound);
        }
    }

    private void RequireSingleSampled(RenderTexture destination)
    {
        if (_multisampled.IsMultisampled(destination))
        {
            throw new InvalidOperationException($"Nothing can be copied into the multisampled render texture {destination.name}");
        }
    }

    /// <summary>True for the GL cube texture of a created cube render texture.</summary>
    public bool IsCube(RenderTexture texture) => _buffers.TryGetValue(texture, out var b) && b.Cube;

    /// <summary>Binds the framebuffer of a colour and a depth buffer (the screen's when both are), at a face of a cube colour buffer.</summary>
    public void Bind(RenderBuffer color, RenderBuffer depth, CubemapFace face)
    {
        if (color.isScreen && depth.isScreen)
        {
            Rlgl.EnableFramebuffer(ScreenFramebuffer);
            _bound = ScreenFramebuffer;
            return;
        }

        if (color.isScreen != depth.isScreen && !(depth.isScreen && color.texture!.depth == 0))
        {
            throw new InvalidOperationException("A target cannot mix the screen's buffers with a render texture's");
        }

        if (_multisampled.Bind(color, depth, () => _bound, framebuffer => _bound = framebuffer))
        {
            return;
        }

        var colorBuffers = color.texture is { } c ? Buffer(c) : default;
        var depthId = depth.texture is { } d ? Buffer(d).Depth : 0u;
        var colorFace = !colorBuffers.Cube ? CubemapFace.Unknown : face == CubemapFace.Unknown ? CubemapFace.PositiveX : face;
        var framebuffer = Framebuffer(colorBuffers.Color, depthId, colorFace);
        if (framebuffer == 0)
        {
            throw new InvalidOperationException($"The driver cannot draw into {color} with {depth}");
        }

        Rlgl.EnableFramebuffer(framebuffer);
        _bound = framebuffer;
    }

    /// <summary>Copies a colour buffer into a texture's colour, scaled to the nearest pixel; the bound framebuffer stays bound.</summary>
    public void CopyColor(RenderBuffer source, RenderTexture destination)
    {
        const int readFramebuffer = 0x8CA8;
        const int drawFramebuffer = 0x8CA9;
        const int colorBufferBit = 0x4000;
        RequireSingleSampled(destination);
        if (source.texture is { } drawn)
        {
            Resolve(drawn);
        }

        var (sourceWidth, sourceHeight) = source.texture is { } s ? (s.width, s.height) : (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        var from = source.texture is { } texture ? Framebuffer(Buffer(texture).Color, 0, CubemapFace.Unknown) : ScreenFramebuffer;
        var to = Framebuffer(Buffer(destination).Color, 0, CubemapFace.Unknown);
        Rlgl.BindFramebuffer(readFramebuffer, from);
        Rlgl.BindFramebuffer(drawFramebuffer, to);
        BlitFramebuffer(0, 0, sourceWidth, sourceHeight, 0, 0, destination.width, destination.height, colorBufferBit);
        Rlgl.BindFramebuffer(readFramebuffer, _bound);
        Rlgl.BindFramebuffer(drawFramebuffer, _bound);
    }

    /// <summary>Copies a texture's depth into another's of the same size and format; the bound framebuffer stays bound.</summary>
    public void CopyDepth(RenderTexture source, RenderTexture destination)
    {
        const int readFramebuffer = 0x8CA8;
        const int drawFramebuffer = 0x8CA9;
        const int depthBufferBit = 0x100;
        RequireSingleSampled(destination);
        Resolve(source);
        var from = Framebuffer(0, Buffer(source).Depth, CubemapFace.Unknown);
        var to = Framebuffer(0, Buffer(destination).Depth, CubemapFace.Unknown);
        if (from == 0 || to == 0)
        {
            throw new InvalidOperationException($"The driver cannot copy the depth of {source.name} into {destination.name}");
        }

        Rlgl.BindFramebuffer(readFramebuffer, from);
        Rlgl.BindFramebuffer(drawFramebuffer, to);
        BlitFramebuffer(0, 0, source.width, source.height, 0, 0, destination.width, destination.height, depthBufferBit);
        Rlgl.BindFramebuffer(readFramebuffer, _bound);
        Rlgl.BindFramebuffer(drawFramebuffer, _bound);
    }

    // Raylib-cs binds this call without its arguments; the native one takes them.
    [System.Runtime.InteropServices.DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    internal static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Release(RenderTexture texture)
    {
        if (!_buffers.Remove(texture, out var buffers))
        {
            return;
        }

        _multisampled.Release(texture, UnloadFramebuffer);

        foreach (var key in _framebuffers.Keys.Where(k => (k.Color != 0 && k.Color == buffers.Color) || (k.Depth != 0 && k.Depth == buffers.Depth)).ToList())
        {
            UnloadFramebuffer(_framebuffers[key]);
            _framebuffers.Remove(key);
        }

        Unload(buffers);
    }

    public void Dispose()
    {
        foreach (var texture in _buffers.Keys.ToList())
        {
            Release(texture);
        }

        _multisampled.Dispose();
    }

    private Buffers Buffer(RenderTexture texture)
    {
        if (!_buffers.TryGetValue(texture, out var buffers))
        {
            throw new InvalidOperationException($"The render texture {texture.name} is not created");
        }

        return buffers;
    }

    // Made once per pair (and face); attaching binds and unbinds, so the bound framebuffer is bound again afterwards.
    private uint Framebuffer(uint color, uint depth, CubemapFace face)
    {
        if (_framebuffers.TryGetValue((color, depth, face), out var existing))
        {
            return existing;
        }

        var framebuffer = Rlgl.LoadFramebuffer();
        if (color != 0)
        {
            // The cube faces' attachment types are numbered as the faces.
            var type = face == CubemapFace.Unknown ? FramebufferAttachTextureType.Texture2D : (FramebufferAttachTextureType)(int)face;
            Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, type, 0);
        }

        if (depth != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }

        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rebind();
        if (!complete)
        {
            UnloadFramebuffer(framebuffer);
            return 0;
        }

        _framebuffers[(color, depth, face)] = framebuffer;
        return framebuffer;
    }

    // Raylib deletes a framebuffer's depth texture with it; the textures are ours to delete, so it goes first.
    private void UnloadFramebuffer(uint framebuffer)
    {
        Rlgl.FramebufferAttach(framebuffer, 0, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.UnloadFramebuffer(framebuffer);
        if (_bound == framebuffer)
        {
            _bound = 0;
        }

        Rebind();
    }

    private void Rebind()
    {
        if (_bound != 0)
        {
            Rlgl.EnableFramebuffer(_bound);
        }
    }

    private static Raylib_cs.PixelFormat PixelFormat(RenderTextureFormat format) => format switch
    {
        RenderTextureFormat.R8 => Raylib_cs.PixelFormat.UncompressedGrayscale,
        RenderTextureFormat.RFloat => Raylib_cs.PixelFormat.UncompressedR32,
        _ => Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
    };

    private static void Unload(Buffers buffers)
    {
        if (buffers.Color != 0)
        {
            Rlgl.UnloadTexture(buffers.Color);
        }

        if (buffers.Depth != 0)
        {
            Rlgl.UnloadTexture(buffers.Depth);
        }
    }

    private readonly record struct Buffers(uint Color, uint Depth, bool Cube);
}
