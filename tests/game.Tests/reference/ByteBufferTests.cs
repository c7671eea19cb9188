using Trn.Reference;

namespace Game.Tests.ReferenceData;

public class ByteBufferTests
{
    [Theory]
    [InlineData(-1, 0, 10, 10)]      // absent: exactly the length needed
    [InlineData(4, 4, 4, 256)]       // short buffers jump to 256 bytes
    [InlineData(4, 250, 5, 256)]
    [InlineData(100, 250, 6, 256)]   // 256 needed: twice 100 is less, so 256
    [InlineData(200, 300, 4, 400)]   // twice the length
    [InlineData(300, 1000, 4, 1004)] // or what is needed, when larger
    [InlineData(300, 200, 4, 300)]   // room enough: unchanged
    public void ReserveGrowsByTheBufferRule(int length, int offset, int count, int expected)
    {
        var bytes = length < 0 ? null : Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        var old = bytes?.ToArray();

        ByteBuffer.Reserve(ref bytes, offset, count);

        Assert.Equal(expected, bytes.Length);
        if (old != null)
        {
            Assert.Equal(old, bytes.Take(old.Length));
        }
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(4, -1)]
    [InlineData(4, int.MaxValue)]
    public void ReadsBeyondTheEndFailWithThePosition(int length, int offset)
    {
        var error = Assert.Throws<ReferenceFormatException>(() => ByteBuffer.ReadInt32(new byte[length], offset));

        Assert.Equal(offset, error.Offset);
        Assert.Contains(offset.ToString(), error.Message);
    }
}
