using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The left button's presses and releases as the window received them. Raylib keeps only the button's state at each
/// poll, so a click pressed and released between two polls (a busy frame) would be lost: this listens to the window's
/// own button callback in front of Raylib's.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly List<(bool pressed, Vector2 position)> _events = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;

    /// <summary>True once listening to the open window; false where the window's callbacks cannot be reached.</summary>
    public static bool Listening { get; private set; }

    /// <summary>Starts listening to the window just opened (Raylib's context is current on this thread).</summary>
    public static void Install()
    {
        Listening = false;
        _events.Clear();
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        var glfw = ElfSymbols.Find(NativeLibrary.GetExport(raylib, "InitWindow"), "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
        if (glfw is null)
        {
            return;
        }

        var window = ((delegate* unmanaged[Cdecl]<IntPtr>)glfw["glfwGetCurrentContext"])();
        if (window == IntPtr.Zero)
        {
            return;
        }

        var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)glfw["glfwSetMouseButtonCallback"];
        _raylibCallback = setCallback(window, &OnButton);
        Listening = true;
    }

    /// <summary>Hands the presses and releases since the last call to the action, in order.</summary>
    public static void Drain(Action<bool, Vector2> action)
    {
        foreach (var (pressed, position) in _events)
        {
            action(pressed, position);
        }

        _events.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (_raylibCallback != null)
        {
            _raylibCallback(window, button, action, mods);
        }

        if (button == LeftButton && action is Press or Release)
        {
            _events.Add((action == Press, GetMousePosition()));
        }
    }
}
