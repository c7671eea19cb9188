using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// A framebuffer of the window's size with 4 samples a pixel (colour and depth), which the screen's 3D drawing goes into
/// and which is resolved into the window afterwards. rlgl cannot make multisampled buffers: see
/// <see cref="GlRenderbuffers"/>.
/// </summary>
internal sealed unsafe class MultisampledScreen : IDisposable
{
    public const int Samples = 4;

    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    private const uint Rgba8 = 0x8058;
    private const uint DepthComponent24 = 0x81A6;
    private const int ColorBufferBit = 0x4000;

    private readonly GlRenderbuffers? _gl = GlRenderbuffers.Load();
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private (int Width, int Height) _size;
    private bool _failed;

    /// <summary>The framebuffer of the given size, made (or remade) as needed; 0 when the driver cannot make one.</summary>
    public uint Get(int width, int height)
    {
        if (_framebuffer != 0 && _size == (width, height))
        {
            return _framebuffer;
        }

        Release();
        if (_failed || width <= 0 || height <= 0)
        {
            return 0;
        }

        if (_gl is not { } gl)
        {
            Fail();
            return 0;
        }

        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
        uint* ids = stackalloc uint[2];
        gl.GenRenderbuffers(2, ids);
        (_color, _depth) = (ids[0], ids[1]);
        Attach(gl, _color, Rgba8, ColorAttachment0, width, height);
        Attach(gl, _depth, DepthComponent24, DepthAttachment, width, height);
        gl.BindRenderbuffer(Renderbuffer, 0);
        // Checking binds the framebuffer and then the window's again.
        if (!Rlgl.FramebufferComplete(_framebuffer))
        {
            Release();
            Fail();
            return 0;
        }

        _size = (width, height);
        return _framebuffer;
    }

    /// <summary>Resolves the samples into the window's framebuffer, which is bound afterwards.</summary>
    public void ResolveIntoWindow()
    {
        if (_framebuffer == 0)
        {
            return;
        }

        Rlgl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        GpuRenderTargets.BlitFramebuffer(0, 0, _size.Width, _size.Height, 0, 0, _size.Width, _size.Height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose() => Release();

    private void Fail()
    {
        _failed = true;
        Platform.Engine.EngineLog.LogWarning("The driver cannot make a multisampled framebuffer: the cameras draw into the window without it");
    }

    private static void Attach(GlRenderbuffers gl, uint renderbuffer, uint format, uint attachment, int width, int height)
    {
        gl.BindRenderbuffer(Renderbuffer, renderbuffer);
        gl.RenderbufferStorageMultisample(Renderbuffer, Samples, format, width, height);
        gl.FramebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, renderbuffer);
    }

    private void Release()
    {
        if (_framebuffer == 0)
        {
            return;
        }

        // Raylib deletes the depth buffer with the framebuffer.
        Rlgl.UnloadFramebuffer(_framebuffer);
        var color = _color;
        _gl?.DeleteRenderbuffers(1, &color);
        (_framebuffer, _color, _depth, _size) = (0, 0, 0, default);
        Rlgl.DisableFramebuffer();
    }
}
