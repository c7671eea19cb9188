using System.Runtime.InteropServices;
using Platform.Engine;

namespace Platform.Raylib;

/// <summary>Names the window's graphics device in the run time's system information, from the OpenGL context's own strings.</summary>
internal static class GraphicsDeviceNames
{
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;

    /// <summary>Fills in the vendor and renderer of the current context; leaves them as they are where OpenGL cannot be reached.</summary>
    public static unsafe void Describe(EngineSystemInfo systemInfo)
    {
        if (!NativeLibrary.TryLoad(LibraryName(), out var library) || !NativeLibrary.TryGetExport(library, "glGetString", out var export))
        {
            return;
        }

        var glGetString = (delegate* unmanaged<uint, byte*>)export;
        systemInfo.graphicsDeviceVendor = Marshal.PtrToStringUTF8((nint)glGetString(GlVendor)) ?? systemInfo.graphicsDeviceVendor;
        systemInfo.graphicsDeviceName = Marshal.PtrToStringUTF8((nint)glGetString(GlRenderer)) ?? systemInfo.graphicsDeviceName;
    }

    private static string LibraryName() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
