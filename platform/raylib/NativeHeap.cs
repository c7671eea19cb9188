using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// The C allocator's heap, where the process has glibc's. The software renderer's shaders and render targets, made and
/// freed while a scene first draws, leave free space in the middle of the heap, which glibc keeps resident; trimming
/// gives those free pages back to the system and changes nothing of how later blocks are placed.
/// </summary>
internal static unsafe class NativeHeap
{
    private const string Library = "libc.so.6";

    /// <summary>Gives the heap's free pages back to the system; false where nothing was given back or the allocator is not glibc's.</summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var libc)
            || !NativeLibrary.TryGetExport(libc, "malloc_trim", out var export))
        {
            return false;
        }

        var mallocTrim = (delegate* unmanaged[Cdecl]<nuint, int>)export;
        return mallocTrim(0) != 0;
    }
}
