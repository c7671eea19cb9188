using System.Globalization;
using System.Runtime.InteropServices;
using Platform.Engine;

namespace Platform.Raylib;

/// <summary>Describes the window's graphics device in the run time's system information, from the OpenGL context's own answers.</summary>
internal static class GraphicsDeviceNames
{
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;
    private const uint GlShadingLanguageVersion = 0x8B8C;

    // GL_NVX_gpu_memory_info: dedicated video memory in kilobytes; other drivers refuse the name and leave the value alone.
    private const uint GlDedicatedVideoMemoryNvx = 0x9047;

    /// <summary>Fills in the graphics facts of the current context; leaves them as they are where OpenGL cannot be reached.</summary>
    public static unsafe void Describe(EngineSystemInfo systemInfo)
    {
        if (!NativeLibrary.TryLoad(LibraryName(), out var library) || !NativeLibrary.TryGetExport(library, "glGetString", out var getString))
        {
            return;
        }

        var glGetString = (delegate* unmanaged<uint, byte*>)getString;
        string? Text(uint name) => Marshal.PtrToStringUTF8((nint)glGetString(name));
        systemInfo.graphicsDeviceVendor = Text(GlVendor) ?? systemInfo.graphicsDeviceVendor;
        systemInfo.graphicsDeviceName = Text(GlRenderer) ?? systemInfo.graphicsDeviceName;
        if (Text(GlVersion) is { } version)
        {
            ApplyVersion(systemInfo, version, Text(GlShadingLanguageVersion) ?? "");
        }

        if (NativeLibrary.TryGetExport(library, "glGetIntegerv", out var getIntegerv) && NativeLibrary.TryGetExport(library, "glGetError", out var getError))
        {
            var kilobytes = 0;
            ((delegate* unmanaged<uint, int*, void>)getIntegerv)(GlDedicatedVideoMemoryNvx, &kilobytes);
            // Clears the error of a driver that does not know the name.
            ((delegate* unmanaged<uint>)getError)();
            systemInfo.graphicsMemorySize = kilobytes / 1024;
        }
    }

    /// <summary>The API, its version text, the shading level and the features that follow from the version texts.</summary>
    public static void ApplyVersion(EngineSystemInfo systemInfo, string version, string shadingLanguageVersion)
    {
        var embedded = version.StartsWith("OpenGL ES", StringComparison.Ordinal);
        var (major, minor) = Numbers(embedded ? version["OpenGL ES".Length..] : version);
        var (glslMajor, glslMinor) = Numbers(shadingLanguageVersion.Replace("OpenGL ES GLSL ES", "", StringComparison.Ordinal));
        systemInfo.graphicsDeviceType = embedded ? GraphicsDeviceType.OpenGLES3 : GraphicsDeviceType.OpenGLCore;
        systemInfo.graphicsDeviceVersion = (embedded ? "" : "OpenGL ") + version;
        systemInfo.graphicsShaderLevel = glslMajor * 10 + glslMinor / 10;
        systemInfo.npotSupport = major >= (embedded ? 3 : 2) ? NPOTSupport.Full : NPOTSupport.Restricted;
        systemInfo.supportsComputeShaders = embedded ? major > 3 || (major == 3 && minor >= 1) : major > 4 || (major == 4 && minor >= 3);
        systemInfo.usesReversedZBuffer = false;
    }

    /// <summary>The leading "major.minor" of a version text; (0, 0) without one.</summary>
    private static (int Major, int Minor) Numbers(string text)
    {
        var parts = text.Trim().Split(' ')[0].Split('.');
        return parts.Length >= 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var major)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var minor)
            ? (major, minor)
            : (0, 0);
    }

    private static string LibraryName() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
