/*
 * Pins the stored bytes of the formatters for colors, vectors, quaternions and bounds. Each value
 * is a little-endian int size, which counts its own four bytes, followed by its floats. StoredAs
 * checks one value in both directions, and the remaining tests cover the short null form,
 * impossible sizes and the unsupported text and equality calls.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Reference;
using Trn.Reference.Formatters.Generated;
using static Game.Tests.ReferenceData.FormatterRoundTrip;

namespace Game.Tests.ReferenceData.Formatters;

public class EngineValueFormatterTests
{
    public EngineValueFormatterTests() => TestFormatters.Register();

    private static void StoredAs<T>(Formatter<T> formatter, T value, string hex) where T : struct
    {
        Assert.Equal(hex, Hex(formatter, value));
        Assert.Equal(value, Read(formatter, Bytes(hex)));
    }

    [Fact]
    public void ColorIsSizeThenRgba() =>
        StoredAs(new ColorFormatter(), new Color(1f, 0.5f, 0f, 1f), "14000000" + "0000803F" + "0000003F" + "00000000" + "0000803F");

    /// <summary>
    /// No shortcut for zeros: 0x0C is 12, four bytes of size and two floats of four bytes.
    /// </summary>
    [Fact]
    public void ZeroVectorIsStillWrittenInFull() =>
        StoredAs(new Vector2Formatter(), Vector2.Zero, "0C000000" + "0000000000000000");

    [Fact]
    public void VectorAndQuaternionComponentsFollowTheirSize()
    {
        StoredAs(new Vector3Formatter(), new Vector3(1f, 0.5f, 0f), "10000000" + "0000803F" + "0000003F" + "00000000");
        StoredAs(new QuaternionFormatter(), Quaternion.Identity, "14000000" + "00000000" + "00000000" + "00000000" + "0000803F");
    }

    /// <summary>
    /// 0x1C is 28, the size plus six floats. The last three are 1, the size as passed in, not half
    /// of it.
    /// </summary>
    [Fact]
    public void BoundsAreSizeCentreAndFullSize() =>
        StoredAs(
            new BoundsFormatter(),
            new Bounds(new Vector3(1, 2, 3), Vector3.One),
            "1C000000" + "0000803F" + "00000040" + "00004040" + "0000803F" + "0000803F" + "0000803F");

    [Fact]
    public void SizeFourIsTheNullFormAndReadsAsZeros()
    {
        var bytes = Bytes("04000000");

        // The size field alone is consumed, hence 4. The result is the all-zero quaternion, not
        // the identity.
        Assert.Equal(default, new QuaternionFormatter().Deserialize(ref bytes, 0, new TableContext(), out var size));
        Assert.Equal(4, size);
        Assert.Equal(default, Read(new BoundsFormatter(), bytes));
        Assert.Equal(default, Read(new ColorFormatter(), bytes));
    }

    [Theory]
    [InlineData("03000000")]
    [InlineData("15000000" + "0000803F0000003F000000000000803F")]
    public void ASizeThatCannotBeFails(string hex)
    {
        // 3 is less than the size field itself takes; 0x15 is 21, one more than the 20 bytes of a
        // color.
        var bytes = Bytes(hex);

        Assert.Throws<ReferenceFormatException>(() => new ColorFormatter().Deserialize(ref bytes, 0, new TableContext(), out _));
    }

    [Fact]
    public void TextAndEqualityAreNotImplemented()
    {
        Assert.Throws<NotImplementedException>(() => new ColorFormatter().SerializeToString(Color.white));
        Assert.Throws<NotImplementedException>(() => new Vector3Formatter().DeserializeFromString("", new TableContext()));
        Assert.Throws<NotImplementedException>(() => new BoundsFormatter().AreEqual(default, default));
    }
}
