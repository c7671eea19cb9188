using System.Runtime.InteropServices;

namespace Game.WindowTesting;

/// <summary>
/// A second X connection that sends the test window the events a user or a window manager would cause:
/// keys, pointer, focus, minimise (the WM_STATE property) and the close request; and reads what the window shows.
/// </summary>
public sealed class X11Client : IDisposable
{
    private const string Library = "libX11.so.6";
    private const ulong EscapeKeysym = 0xff1b;
    private const ulong BackSpaceKeysym = 0xff08;
    private const ulong ReturnKeysym = 0xff0d;
    private const uint ShiftMask = 1;
    private const int IconicState = 3;
    private const int NormalState = 1;
    private const int ConnectAttempts = 5;
    private const int ZPixmap = 2;
    private const int IsViewable = 2;

    private readonly IntPtr _display;

    // A display that resets when its last client leaves refuses connections for a moment, as it does a window's: tried
    // again a few times.
    public X11Client()
    {
        for (var attempt = 1; (_display = XOpenDisplay(null)) == IntPtr.Zero; attempt++)
        {
            if (attempt == ConnectAttempts)
            {
                throw new InvalidOperationException("Could not connect to the X display");
            }

            Thread.Sleep(TimeSpan.FromMilliseconds(250 * attempt));
        }
    }

    /// <summary>The top-level window with the given title.</summary>
    public ulong FindWindow(string title) =>
        FindWindow(XDefaultRootWindow(_display), title) ?? throw new InvalidOperationException($"No window titled \"{title}\"");

    public void SendEscape(ulong window, bool pressed)
    {
        var e = PointerEvent(window, pressed ? 2 : 3, 0, 0);
        e.Detail = XKeysymToKeycode(_display, EscapeKeysym);
        Send(window, pressed ? 1L : 2L, e);
    }

    /// <summary>Presses and releases Escape at once and waits until the server has passed both on, so they reach the window in one poll.</summary>
    public void SendQuickEscape(ulong window)
    {
        SendEscape(window, pressed: true);
        SendEscape(window, pressed: false);
        XSync(_display, 0);
    }

    /// <summary>Presses or releases the key of a character: letters (capitals with shift held), digits, the space, the backspace ('\b') and Return ('\r').</summary>
    public void SendCharacterKey(ulong window, char character, bool pressed)
    {
        if (character is not ((>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or ' ' or '\b' or '\r'))
        {
            throw new ArgumentOutOfRangeException(nameof(character), character, "Only letters, digits, the space, the backspace and Return are typed");
        }

        var e = PointerEvent(window, pressed ? 2 : 3, 0, 0);
        e.Detail = XKeysymToKeycode(_display, character switch
        {
            '\b' => BackSpaceKeysym,
            '\r' => ReturnKeysym,
            _ => char.ToLowerInvariant(character),
        });
        e.State = char.IsUpper(character) ? ShiftMask : 0u;
        Send(window, pressed ? 1L : 2L, e);
    }

    public void SendPointerMove(ulong window, int x, int y) => Send(window, 1L << 6, PointerEvent(window, 6, x, y));

    public void SendLeftButton(ulong window, int x, int y, bool pressed)
    {
        var e = PointerEvent(window, pressed ? 4 : 5, x, y);
        e.Detail = 1;
        e.State = pressed ? 0u : 1u << 8;
        Send(window, pressed ? 1L << 2 : 1L << 3, e);
    }

    /// <summary>Presses and releases the left button at once and waits until the server has passed both on, so they reach the window in one poll.</summary>
    public void SendQuickClick(ulong window, int x, int y)
    {
        SendLeftButton(window, x, y, pressed: true);
        SendLeftButton(window, x, y, pressed: false);
        XSync(_display, 0);
    }

    public void SendFocus(ulong window, bool focused)
    {
        var e = new XEvent { Type = focused ? 9 : 10, SendEvent = 1, Display = _display, Window = window, FocusMode = 0 };
        Send(window, 1L << 21, e);
    }

    /// <summary>Sets the window's WM_STATE as a window manager does when it minimises or restores the window.</summary>
    public void SetMinimised(ulong window, bool minimised)
    {
        var wmState = XInternAtom(_display, "WM_STATE", 0);
        long[] state = [minimised ? IconicState : NormalState, 0];
        XChangeProperty(_display, window, wmState, wmState, 32, 0, state, state.Length);
        XFlush(_display);
    }

    /// <summary>Unmaps or maps the window again, as a window manager without icons does when it hides or shows it.</summary>
    public void SetMapped(ulong window, bool mapped)
    {
        if (mapped)
        {
            XMapWindow(_display, window);
        }
        else
        {
            XUnmapWindow(_display, window);
        }

        XSync(_display, 0);
    }

    /// <summary>Asks the window to close, as a window manager's close button does.</summary>
    public void RequestClose(ulong window)
    {
        var e = new XEvent
        {
            Type = 33,
            SendEvent = 1,
            Display = _display,
            Window = window,
            MessageType = XInternAtom(_display, "WM_PROTOCOLS", 0),
            Format = 32,
            Data0 = (long)XInternAtom(_display, "WM_DELETE_WINDOW", 0),
        };
        Send(window, 0, e);
    }

    /// <summary>
    /// The colour the window shows at a pixel (from its top left), raised above the display's other windows first, as
    /// the X server holds it: what a player sees, not what the window's GL context has drawn. Assumes the virtual
    /// display's 24-bit true colour. A window not shown (yet), or a pixel outside it, throws: the X server would answer
    /// it with an error that ends the process.
    /// </summary>
    public (byte R, byte G, byte B) ReadPixel(ulong window, int x, int y)
    {
        XRaiseWindow(_display, window);
        XSync(_display, 0);
        if (XGetWindowAttributes(_display, window, out var attributes) == 0 || attributes.MapState != IsViewable)
        {
            throw new InvalidOperationException("The window is not shown: the X server has no picture of it");
        }

        if (x < 0 || y < 0 || x >= attributes.Width || y >= attributes.Height)
        {
            throw new InvalidOperationException($"({x}, {y}) lies outside the window's {attributes.Width}x{attributes.Height}");
        }

        var image = XGetImage(_display, window, x, y, 1, 1, ulong.MaxValue, ZPixmap);
        if (image == IntPtr.Zero)
        {
            throw new InvalidOperationException($"The X server gave no image of the window at ({x}, {y})");
        }

        try
        {
            var pixel = XGetPixel(image, 0, 0);
            return ((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private XEvent PointerEvent(ulong window, int type, int x, int y) => new()
    {
        Type = type,
        SendEvent = 1,
        Display = _display,
        Window = window,
        Root = XDefaultRootWindow(_display),
        X = x,
        Y = y,
        SameScreen = 1,
    };

    private void Send(ulong window, long mask, XEvent e)
    {
        if (XSendEvent(_display, window, 0, mask, ref e) == 0)
        {
            throw new InvalidOperationException($"The X server refused an event of type {e.Type}");
        }

        XFlush(_display);
    }

    private ulong? FindWindow(ulong parent, string title)
    {
        if (XQueryTree(_display, parent, out _, out _, out var children, out var count) == 0)
        {
            return null;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = (ulong)Marshal.ReadInt64(children, i * sizeof(ulong));
                if (NameOf(child) == title)
                {
                    return child;
                }

                if (FindWindow(child, title) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                XFree(children);
            }
        }
    }

    private string? NameOf(ulong window)
    {
        if (XFetchName(_display, window, out var name) == 0 || name == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(name);
        }
        finally
        {
            XFree(name);
        }
    }

    /// <summary>The parts of Xlib's XEvent union the tests send (64-bit layout).</summary>
    // Xlib's XWindowAttributes on a 64-bit system: the size at its start, the map state after the backing fields.
    [StructLayout(LayoutKind.Explicit, Size = 136)]
    private struct XWindowAttributes
    {
        [FieldOffset(8)] public int Width;
        [FieldOffset(12)] public int Height;
        [FieldOffset(92)] public int MapState;
    }

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong Root;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(80)] public uint State;
        [FieldOffset(84)] public uint Detail;
        [FieldOffset(88)] public int SameScreen;
        [FieldOffset(40)] public int FocusMode;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
    }

    [DllImport(Library)] private static extern IntPtr XOpenDisplay(string? name);
    [DllImport(Library)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Library)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(Library)] private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);
    [DllImport(Library)] private static extern int XFetchName(IntPtr display, ulong window, out IntPtr name);
    [DllImport(Library)] private static extern int XFree(IntPtr data);
    [DllImport(Library)] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport(Library)] private static extern ulong XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(Library)] private static extern int XSendEvent(IntPtr display, ulong window, int propagate, long mask, ref XEvent e);
    [DllImport(Library)] private static extern int XChangeProperty(IntPtr display, ulong window, ulong property, ulong type, int format, int mode, long[] data, int count);
    [DllImport(Library)] private static extern int XFlush(IntPtr display);
    [DllImport(Library)] private static extern int XSync(IntPtr display, int discard);
    [DllImport(Library)] private static extern int XRaiseWindow(IntPtr display, ulong window);
    [DllImport(Library)] private static extern int XMapWindow(IntPtr display, ulong window);
    [DllImport(Library)] private static extern int XUnmapWindow(IntPtr display, ulong window);
    [DllImport(Library)] private static extern int XGetWindowAttributes(IntPtr display, ulong window, out XWindowAttributes attributes);
    [DllImport(Library)] private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);
    [DllImport(Library)] private static extern ulong XGetPixel(IntPtr image, int x, int y);
    [DllImport(Library)] private static extern int XDestroyImage(IntPtr image);
}
