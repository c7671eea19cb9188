/*
 * Pins down which texts the PrimitivesParse parsers accept, which exception each kind of bad text
 * raises, and what the TryParse forms leave in the RefObject passed to them. The double and float
 * cases that depend on number format run inside a CultureScope held until the test method ends.
 */
using Orn.Pell.Core;
using Orn.Pell.Core.Types;

namespace Core.Portable.Tests.Types;

public class PrimitivesParseTests
{
    [Theory]
    [InlineData(" -12 ", true, -12)]
    [InlineData("+7", true, 7)]
    [InlineData("12a", false, 0)]
    [InlineData("1 2", false, 0)]
    [InlineData("2147483648", false, 0)]
    [InlineData(null, false, 0)]
    [InlineData("", false, 0)]
    public void TryParseInt(string? text, bool parsed, int value)
    {
        // The box starts at 99, which no row expects, so a failed parse that left it untouched
        // would show: "12a" must turn it into 0.
        var box = new RefObject<int>(99);
        Assert.Equal(parsed, PrimitivesParse.TryParseInt(text, box));
        Assert.Equal(value, box.Value);
    }

    [Fact]
    public void Parse_FailsByKind()
    {
        Assert.Throws<ArgumentNullException>(() => PrimitivesParse.ParseInt(null!));
        Assert.Throws<FormatException>(() => PrimitivesParse.ParseLong("1.0"));
        // 256 is one above the byte range and -32769 one below the short range; both are
        // well-formed numbers, hence overflow and not a format error.
        Assert.Throws<OverflowException>(() => PrimitivesParse.ParseByte("256"));
        Assert.Throws<OverflowException>(() => PrimitivesParse.ParseShort("-32769"));
        Assert.Throws<FormatException>(() => PrimitivesParse.ParseCharacter("ab"));
        Assert.Throws<FormatException>(() => PrimitivesParse.ParseBool("yes"));
    }

    [Fact]
    public void Parse_AcceptsTheDocumentedForms()
    {
        using var culture = new CultureScope(string.Empty);
        Assert.Equal((byte)0, PrimitivesParse.ParseByte("-0"));
        Assert.Equal(-9223372036854775808L, PrimitivesParse.ParseLong("-9223372036854775808"));
        // Here the comma groups digits and the point starts the fraction.
        Assert.Equal(1234.5, PrimitivesParse.ParseDouble(" 1,234.5 "));
        Assert.Equal(1.5e-3f, PrimitivesParse.ParseFloat("1.5E-3"));
        Assert.True(double.IsNaN(PrimitivesParse.ParseDouble("NaN")));
        Assert.True(PrimitivesParse.ParseBool(" tRuE "));
        Assert.Equal('x', PrimitivesParse.ParseCharacter("x"));
    }

    [Fact]
    public void ParseDouble_FollowsTheCurrentCulture()
    {
        using var culture = new CultureScope("de-DE");
        // The comma is the decimal separator in German.
        Assert.Equal(1.5, PrimitivesParse.ParseDouble("1,5"));
    }

    [Fact]
    public void TryParse_OfOtherTypes_StoresTheDefaultOnFailure()
    {
        // Starting from true shows that the failure itself writes false.
        var flag = new RefObject<bool>(true);
        Assert.False(PrimitivesParse.TryParseBool("maybe", flag));
        Assert.False(flag.Value);
        var character = new RefObject<char>('z');
        Assert.True(PrimitivesParse.TryParseCharacter("q", character));
        Assert.Equal('q', character.Value);
        var number = new RefObject<double>(1);
        Assert.False(PrimitivesParse.TryParseDouble("x", number));
        Assert.Equal(0, number.Value);
    }
}
