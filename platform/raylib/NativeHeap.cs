using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// The C allocator's settings, where the process has glibc's. Left to itself it raises its threshold for mapping a block
/// of its own each time such a block is freed, so the software renderer's textures and render targets, made again and
/// again, end up inside the heap, whose freed middle it never gives back; a fixed threshold maps each of them apart and
/// returns it to the system when freed.
/// </summary>
internal static unsafe class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>Blocks of this size and more are mapped apart; glibc's own starting threshold.</summary>
    public const int MappedBlock = 128 * 1024;

    /// <summary>Fixes both thresholds at glibc's starting value; does nothing where the allocator is not glibc's.</summary>
    public static void MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var libc)
            || !NativeLibrary.TryGetExport(libc, "mallopt", out var export))
        {
            return;
        }

        var mallopt = (delegate* unmanaged[Cdecl]<int, int, int>)export;
        mallopt(MmapThreshold, MappedBlock);
        mallopt(TrimThreshold, MappedBlock);
    }
}
