/*
 * Checks that NativeHeap.Trim returns freed memory to the system, by comparing the process's
 * resident size before and after it. The test fills the heap, frees all but the last block and
 * then trims.
 */
using System.Runtime.InteropServices;

namespace Platform.Raylib.Tests;

public class NativeHeapTests
{
    private const int Block = 16 * 1024;
    private const int Blocks = 4096;

    // Small blocks freed below one still in use stay resident in glibc's heap until it is trimmed.
    [Fact]
    public unsafe void Trimming_gives_back_the_free_pages_in_the_middle_of_the_heap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            var block = (byte*)NativeMemory.Alloc(Block);
            // Writing to each block makes its pages resident; untouched pages would not show in
            // the measurement.
            new Span<byte>(block, Block).Fill(1);
            blocks[i] = (nint)block;
        }

        // Allocated last and held until the end, so that the heap cannot simply shrink from its
        // top.
        var top = NativeMemory.Alloc(Block);
        try
        {
            foreach (var block in blocks)
            {
                NativeMemory.Free((void*)block);
            }

            var before = ResidentBytes();
            Assert.True(NativeHeap.Trim(), "nothing was given back");
            // The blocks total 64 MiB; at least half must go, which leaves room for other memory
            // use in the process.
            Assert.True(before - ResidentBytes() > (long)Block * Blocks / 2, "the freed pages stayed resident");
        }
        finally
        {
            NativeMemory.Free(top);
        }
    }

    /// <summary>
    /// The second field of statm is the resident size in pages.
    /// </summary>
    private static long ResidentBytes() => long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
