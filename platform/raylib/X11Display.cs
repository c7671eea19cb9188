using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Whether the X display a window opens on (the one DISPLAY names) answers. Raylib carries on past a window library that
/// could not start and crashes in its first drawing call, so the host asks first.
/// </summary>
internal static class X11Display
{
    private const string Xlib = "libX11.so.6";

    public static bool Answers()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport(Xlib, EntryPoint = "XOpenDisplay")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Xlib, EntryPoint = "XCloseDisplay")]
    private static extern int XCloseDisplay(nint display);
}
