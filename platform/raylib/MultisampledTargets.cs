using Platform.Engine;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The multisampled renderbuffers of render textures with more than one sample a pixel: drawing goes into them, and
/// what was drawn is resolved into the textures' own buffers before those are sampled or copied. rlgl makes no
/// multisampled buffers: the calls come from <see cref="GlRenderbuffers"/>.
/// </summary>
internal sealed unsafe class MultisampledTargets : IDisposable
{
    private const uint FramebufferTarget = 0x8D40;
    private const uint RenderbufferTarget = 0x8D41;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureInternalFormat = 0x1003;
    private const uint TextureDepthSize = 0x884A;
    private const uint UnsizedDepth = 0x1902;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
    private const int DepthBufferBit = 0x100;

    private readonly Dictionary<RenderTexture, Samples> _buffers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(uint Color, uint Depth), uint> _framebuffers = new();
    private GlRenderbuffers? _gl;
    private bool _loaded;
    private bool _warned;
    private (Samples? Color, Samples? Depth) _drawing;

    public bool IsMultisampled(RenderTexture texture) => _buffers.ContainsKey(texture);

    /// <summary>
    /// Makes the texture's multisampled buffers beside its own (GL ids of its colour and depth textures, 0 for none); a
    /// driver that cannot leaves the texture single-sampled and says so once.
    /// </summary>
    public void Create(RenderTexture texture, uint color, uint depth, Func<uint> rebind)
    {
        if (!_loaded)
        {
            (_gl, _loaded) = (GlRenderbuffers.Load(), true);
        }

        if (_gl is not { } gl)
        {
            Warn(texture, "the driver has no multisampled renderbuffers");
            return;
        }

        var samples = new Samples(
            color != 0 ? Renderbuffer(gl, ColorFormat(texture.format), texture) : 0u,
            depth != 0 ? Renderbuffer(gl, DepthFormat(gl, depth), texture) : 0u);
        gl.BindRenderbuffer(RenderbufferTarget, 0);
        if (Framebuffer(samples.Color, samples.Depth, rebind) == 0)
        {
            Delete(samples);
            Warn(texture, $"the driver cannot draw into {texture.antiAliasing} samples of it");
            return;
        }

        _buffers[texture] = samples;
    }

    /// <summary>Binds the multisampled framebuffer of a target when one of its buffers is multisampled; false when none is.</summary>
    public bool Bind(RenderBuffer color, RenderBuffer depth, Func<uint> rebind, Action<uint> bound)
    {
        var colorSamples = color.texture is { } c ? _buffers.GetValueOrDefault(c) : null;
        var depthSamples = depth.texture is { } d ? _buffers.GetValueOrDefault(d) : null;
        if (colorSamples is null && depthSamples is null)
        {
            _drawing = default;
            return false;
        }

        var colorMissing = color.texture is not null && colorSamples is null && color.texture.format != RenderTextureFormat.Depth;
        var depthMissing = depth.texture is { depth: > 0 } && depthSamples is null;
        if (colorMissing || depthMissing)
        {
            throw new InvalidOperationException($"A target cannot mix multisampled and single-sampled buffers: {color} with {depth}");
        }

        var framebuffer = Framebuffer(colorSamples?.Color ?? 0, depthSamples?.Depth ?? 0, rebind);
        if (framebuffer == 0)
        {
            throw new InvalidOperationException($"The driver cannot draw into {color} with {depth}");
        }

        Rlgl.EnableFramebuffer(framebuffer);
        bound(framebuffer);
        _drawing = (colorSamples, depthSamples);
        return true;
    }

    /// <summary>Notes that the bound multisampled buffers were drawn into (or cleared).</summary>
    public void MarkDrawn()
    {
        _drawing.Color?.ColorDrawn = true;
        _drawing.Depth?.DepthDrawn = true;
    }

    /// <summary>Resolves what was drawn into the samples into the texture's framebuffer (its own buffers); the bound one stays bound.</summary>
    public void Resolve(RenderTexture texture, uint resolved, Func<uint> rebind)
    {
        if (!_buffers.TryGetValue(texture, out var samples))
        {
            return;
        }

        var mask = (samples.ColorDrawn && samples.Color != 0 ? ColorBufferBit : 0) | (samples.DepthDrawn && samples.Depth != 0 ? DepthBufferBit : 0);
        if (mask == 0)
        {
            return;
        }

        Rlgl.BindFramebuffer(ReadFramebuffer, Framebuffer(samples.Color, samples.Depth, rebind));
        Rlgl.BindFramebuffer(DrawFramebuffer, resolved);
        GpuRenderTargets.BlitFramebuffer(0, 0, texture.width, texture.height, 0, 0, texture.width, texture.height, mask);
        var bound = rebind();
        Rlgl.BindFramebuffer(ReadFramebuffer, bound);
        Rlgl.BindFramebuffer(DrawFramebuffer, bound);
        (samples.ColorDrawn, samples.DepthDrawn) = (false, false);
    }

    public void Release(RenderTexture texture, Action<uint> unloadFramebuffer)
    {
        if (!_buffers.Remove(texture, out var samples))
        {
            return;
        }

        foreach (var key in _framebuffers.Keys.Where(k => (k.Color != 0 && k.Color == samples.Color) || (k.Depth != 0 && k.Depth == samples.Depth)).ToList())
        {
            unloadFramebuffer(_framebuffers[key]);
            _framebuffers.Remove(key);
        }

        if (ReferenceEquals(_drawing.Color, samples) || ReferenceEquals(_drawing.Depth, samples))
        {
            _drawing = default;
        }

        Delete(samples);
    }

    public void Dispose()
    {
        foreach (var samples in _buffers.Values)
        {
            Delete(samples);
        }

        _buffers.Clear();
    }

    private uint Renderbuffer(GlRenderbuffers gl, uint format, RenderTexture texture)
    {
        uint id;
        gl.GenRenderbuffers(1, &id);
        gl.BindRenderbuffer(RenderbufferTarget, id);
        gl.RenderbufferStorageMultisample(RenderbufferTarget, texture.antiAliasing, format, texture.width, texture.height);
        return id;
    }

    // Made once per pair; checking binds the framebuffer and then the window's, so the bound one is bound again afterwards.
    private uint Framebuffer(uint color, uint depth, Func<uint> rebind)
    {
        if (_framebuffers.TryGetValue((color, depth), out var existing))
        {
            return existing;
        }

        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        if (color != 0)
        {
            _gl!.FramebufferRenderbuffer(FramebufferTarget, ColorAttachment0, RenderbufferTarget, color);
        }

        if (depth != 0)
        {
            _gl!.FramebufferRenderbuffer(FramebufferTarget, DepthAttachment, RenderbufferTarget, depth);
        }

        var complete = Rlgl.FramebufferComplete(framebuffer);
        if (!complete)
        {
            // Raylib deletes a framebuffer's depth attachment with it; the renderbuffer is ours to delete.
            Rlgl.EnableFramebuffer(framebuffer);
            _gl!.FramebufferRenderbuffer(FramebufferTarget, DepthAttachment, RenderbufferTarget, 0);
            Rlgl.UnloadFramebuffer(framebuffer);
        }

        Rlgl.EnableFramebuffer(rebind());
        if (!complete)
        {
            return 0;
        }

        _framebuffers[(color, depth)] = framebuffer;
        return framebuffer;
    }

    private static uint ColorFormat(RenderTextureFormat format) => format switch
    {
        RenderTextureFormat.R8 => 0x8229,
        RenderTextureFormat.RFloat => 0x822E,
        _ => 0x8058,
    };

    // A resolve copies depth only between equal formats: the texture's own, sized after its bits when it was made unsized.
    private static uint DepthFormat(GlRenderbuffers gl, uint depthTexture)
    {
        int format, bits;
        Rlgl.EnableTexture(depthTexture);
        gl.GetTexLevelParameteriv(Texture2D, 0, TextureInternalFormat, &format);
        gl.GetTexLevelParameteriv(Texture2D, 0, TextureDepthSize, &bits);
        Rlgl.DisableTexture();
        return (uint)format != UnsizedDepth ? (uint)format : bits switch
        {
            16 => 0x81A5,
            32 => 0x81A7,
            _ => 0x81A6,
        };
    }

    private void Delete(Samples samples)
    {
        foreach (var id in new[] { samples.Color, samples.Depth })
        {
            if (id != 0)
            {
                var name = id;
                _gl!.DeleteRenderbuffers(1, &name);
            }
        }
    }

    private void Warn(RenderTexture texture, string reason)
    {
        if (!_warned)
        {
            _warned = true;
            EngineLog.LogWarning($"The render texture {texture.name} draws without multisampling: {reason}");
        }
    }

    /// <summary>A texture's multisampled colour and depth renderbuffers (0 for none), and whether each holds drawing not yet resolved.</summary>
    private sealed class Samples(uint color, uint depth)
    {
        public uint Color { get; } = color;

        public uint Depth { get; } = depth;

        public bool ColorDrawn { get; set; }

        public bool DepthDrawn { get; set; }
    }
}
