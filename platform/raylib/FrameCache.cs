using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The last frame's picture, copied sample for sample from the screen into a buffer of the screen's size, format and
/// multisampling, and copied back in place of a frame that would draw the same. A driver that refuses either copy leaves
/// the cache off for good: frames are then always drawn.
/// </summary>
internal sealed unsafe class FrameCache : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorAttachment0 = 0x8CE0;
    private const int Samples = 0x80A9;
    private const uint Rgb8 = 0x8051;
    private const uint Rgba8 = 0x8058;
    private const int ColorBufferBit = 0x4000;
    private const int ScissorTest = 0x0C11;
    private const string Gl = "libGL.so.1";
    private static readonly uint[] Formats = [Rgba8, Rgb8];

    private readonly GlRenderbuffers? _gl = GlRenderbuffers.Load();
    private uint _framebuffer;
    private uint _colors;
    private (int Width, int Height) _size;
    private bool _held;
    private bool _broken;

    /// <summary>Keeps what the screen shows now.</summary>
    public void Store(int width, int height)
    {
        if (_broken || _gl is null)
        {
            _broken = true;
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (_framebuffer != 0 && _size == (width, height))
        {
            _held = Copy(from: 0, to: _framebuffer, width, height);
            _broken = !_held;
            return;
        }

        // The screen's format is the first the driver copies into without an error.
        Release();
        foreach (var format in Formats)
        {
            if (Make(width, height, format) && Copy(from: 0, to: _framebuffer, width, height))
            {
                _held = true;
                return;
            }

            Release();
        }

        _broken = true;
    }

    /// <summary>
    /// Makes the buffer for a screen of that size and copies into it once, keeping nothing: a process's first copy readies
    /// the driver's copying, which on a software renderer takes tens of milliseconds, so the first frame kept later does not
    /// pay for it. An empty screen readies nothing.
    /// </summary>
    public void Ready(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        Store(width, height);
        Forget();
    }

    /// <summary>Puts the kept picture on the screen; false when none of that size is held.</summary>
    public bool Present(int width, int height)
    {
        if (!_held || _size != (width, height))
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        if (Copy(from: _framebuffer, to: 0, width, height))
        {
            return true;
        }

        Release();
        _broken = true;
        return false;
    }

    /// <summary>Forgets the picture: the screen shows something else now.</summary>
    public void Forget() => _held = false;

    public void Dispose() => Release();

    // The screen's own multisampling: a copy between buffers of different sample counts would resolve them.
    private bool Make(int width, int height, uint format)
    {
        Drain();
        Rlgl.BindFramebuffer(Framebuffer, 0);
        int samples;
        GetIntegerv(Samples, &samples);
        uint colors;
        _gl!.GenRenderbuffers(1, &colors);
        _gl.BindRenderbuffer(Renderbuffer, colors);
        _gl.RenderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        _gl.BindRenderbuffer(Renderbuffer, 0);
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.BindFramebuffer(Framebuffer, framebuffer);
        _gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, colors);
        // Checking binds the framebuffer and then the window's again.
        var complete = Rlgl.FramebufferComplete(framebuffer);
        (_colors, _framebuffer, _size) = (colors, framebuffer, (width, height));
        return complete && GetError() == 0;
    }

    private static bool Copy(uint from, uint to, int width, int height)
    {
        Drain();
        var scissored = IsEnabled(ScissorTest);
        Disable(ScissorTest);
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        GpuRenderTargets.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        if (scissored)
        {
            Enable(ScissorTest);
        }

        return GetError() == 0;
    }

    // Errors left by earlier calls would read as the copy's.
    private static void Drain()
    {
        for (var i = 0; i < 16 && GetError() != 0; i++)
        {
        }
    }

    private void Release()
    {
        _held = false;
        if (_framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(_framebuffer);
            Rlgl.BindFramebuffer(Framebuffer, 0);
        }

        if (_colors != 0)
        {
            var colors = _colors;
            _gl!.DeleteRenderbuffers(1, &colors);
        }

        (_framebuffer, _colors, _size) = (0, 0, default);
    }

    [DllImport(Gl, EntryPoint = "glGetError")]
    private static extern int GetError();

    [DllImport(Gl, EntryPoint = "glGetIntegerv")]
    private static extern void GetIntegerv(int name, int* value);

    [DllImport(Gl, EntryPoint = "glIsEnabled")]
    [return: MarshalAs(UnmanagedType.U1)]
    private static extern bool IsEnabled(int capability);

    [DllImport(Gl, EntryPoint = "glEnable")]
    private static extern void Enable(int capability);

    [DllImport(Gl, EntryPoint = "glDisable")]
    private static extern void Disable(int capability);
}
