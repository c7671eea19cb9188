/*
 * Checks that SyncProtocolZipper gives back the same text or bytes after zipping and unzipping,
 * and that it rejects input that is not gzip.
 */
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Host.Sandbox;

public class SyncProtocolZipperTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("frame 1: cast ability.fireball at (3, 0, 8) — ok", true)]
    public void Zipped_text_unzips_to_the_same_text(string text, bool hasGzipHeader)
    {
        var zipped = SyncProtocolZipper.Zip(text);

        // The pattern looks for the two gzip magic bytes; on a result shorter than two bytes it is
        // false and does not throw.
        Assert.Equal(hasGzipHeader, zipped is [0x1f, 0x8b, ..]);
        Assert.Equal(text, SyncProtocolZipper.Unzip(zipped));
    }

    [Fact]
    public void Bytes_longer_than_the_buffer_round_trip_and_bytes_that_are_no_gzip_fail()
    {
        // The cast wraps at 256, so i = 37 gives 259 and is stored as 3.
        var bytes = Enumerable.Range(0, 10_000).Select(i => (byte)(i * 7)).ToArray();

        Assert.Equal(bytes, SyncProtocolZipper.UnzipBytes(SyncProtocolZipper.ZipBytes(bytes)));
        Assert.Throws<InvalidDataException>(() => SyncProtocolZipper.UnzipBytes([1, 2, 3, 4]));
    }
}
