using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Whether the window can be seen: neither minimised nor unmapped. Raylib knows only of the hiding it did itself, so the
/// mapping is asked of GLFW, which asks the window system (a window minimised by a window manager is unmapped too).
/// </summary>
internal static unsafe class WindowVisibility
{
    private const int Visible = 0x00020004;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int> _attribute;
    private static IntPtr _window;

    /// <summary>Finds the window just opened (Raylib's context is current on this thread); without GLFW's functions only minimising counts.</summary>
    public static void Install()
    {
        _attribute = null;
        _window = IntPtr.Zero;
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        var glfw = ElfSymbols.Find(NativeLibrary.GetExport(raylib, "InitWindow"), "InitWindow", "glfwGetCurrentContext", "glfwGetWindowAttrib");
        if (glfw is null)
        {
            return;
        }

        _window = ((delegate* unmanaged[Cdecl]<IntPtr>)glfw["glfwGetCurrentContext"])();
        _attribute = (delegate* unmanaged[Cdecl]<IntPtr, int, int>)glfw["glfwGetWindowAttrib"];
    }

    public static bool IsShown() =>
        !IsWindowMinimized() && !IsWindowHidden() && (_attribute == null || _window == IntPtr.Zero || _attribute(_window, Visible) != 0);
}
