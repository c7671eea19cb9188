using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// A connection to the X display a window opens on (the one DISPLAY names), held while the window opens. Raylib carries
/// on past a window library that could not connect or make a GL context and crashes in its first drawing call, so the
/// host connects first and asks for the display's GL extension (GLX); and a server that resets when its last client
/// leaves (a bare virtual display) would refuse the window's own connection while it resets, were this one closed before.
/// </summary>
internal sealed class X11Display : IDisposable
{
    private const string Xlib = "libX11.so.6";

    private nint _display;

    private X11Display(nint display) => _display = display;

    /// <summary>
    /// The connection; null when no X server answers, when it has no GLX or when the X client library is missing.
    /// Elsewhere than on Linux, a connection of nothing.
    /// </summary>
    public static X11Display? Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new X11Display(0);
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            return new X11Display(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _ = XCloseDisplay(_display);
            _display = 0;
        }
    }

    [DllImport(Xlib, EntryPoint = "XOpenDisplay")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Xlib, EntryPoint = "XQueryExtension", CharSet = CharSet.Ansi)]
    private static extern int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport(Xlib, EntryPoint = "XCloseDisplay")]
    private static extern int XCloseDisplay(nint display);
}
