using System.Runtime.InteropServices;

namespace Platform.Raylib.Tests;

public class NativeHeapTests
{
    private const int Megabyte = 1024 * 1024;

    // Left to itself, glibc raises its mapping threshold to the size of each mapped block freed, so the next blocks up to
    // that size come from the heap, whose freed middle stays resident.
    [Theory]
    [InlineData(NativeHeap.MappedBlock)]
    [InlineData(Megabyte)]
    [InlineData(4 * Megabyte)]
    public unsafe void A_large_block_is_mapped_apart_even_after_a_larger_one_was_freed(int size)
    {
        NativeHeap.MapLargeBlocksApart();
        NativeMemory.Free(NativeMemory.Alloc(8 * (nuint)Megabyte));

        var block = NativeMemory.Alloc((nuint)size);
        try
        {
            Assert.True(IsMappedApart(block), $"a block of {size} bytes came from the heap");
        }
        finally
        {
            NativeMemory.Free(block);
        }
    }

    [Fact]
    public unsafe void A_small_block_still_comes_from_the_heap()
    {
        NativeHeap.MapLargeBlocksApart();
        var block = NativeMemory.Alloc(NativeHeap.MappedBlock / 2);
        try
        {
            Assert.False(IsMappedApart(block));
        }
        finally
        {
            NativeMemory.Free(block);
        }
    }

    // glibc marks a block it mapped of its own with the second bit of the size word before it.
    private static unsafe bool IsMappedApart(void* block) => (((nuint*)block)[-1] & 2) != 0;
}
