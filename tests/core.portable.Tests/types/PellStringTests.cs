/*
 * Pins the string helpers of PellString: number formatting, comparison, splitting, joining,
 * searching and formatting. The data-driven tests cover inputs where the result is easy to get
 * wrong, such as rounding limits, null and empty separators. Other tests fix how null is treated,
 * which differs between methods: it may count as empty, give false, or throw. The final test
 * records which kind of exception each misuse raises, so changing a kind breaks the contract
 * checked here.
 */
using Orn.Pell.Core.Types;

namespace Core.Portable.Tests.Types;

public class PellStringTests
{
    /// <summary>
    /// Whole numbers get a ".0" suffix, except zero, which stays "0". Seven significant digits are
    /// kept, so 16777216 becomes 16777220.0. Scientific form begins between 0.0001 and 0.00001.
    /// </summary>
    [Theory]
    [InlineData(3.0f, "3.0")]
    [InlineData(-12f, "-12.0")]
    [InlineData(0.0f, "0")]
    [InlineData(0.5f, "0.5")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(16777216f, "16777220.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1.5f, "1.5")]
    [InlineData(12345678f, "12345680.0")]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.PositiveInfinity, "Infinity")]
    public void ValueOf_Float(float value, string text)
    {
        Assert.Equal(text, PellString.ValueOf(value));
    }

    /// <summary>
    /// Fifteen significant digits are kept, as the last row shows. 1e15 is whole and is written out
    /// with ".0", but 1e15 + 0.5 is not whole and comes out in rounded scientific form as 1E+15.
    /// </summary>
    [Theory]
    [InlineData(3.0, "3.0")]
    [InlineData(0.0, "0")]
    [InlineData(-0.5, "-0.5")]
    [InlineData(-0.25, "-0.25")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(16777216.0, "16777216.0")]
    [InlineData(0.1, "0.1")]
    [InlineData(1e15, "1000000000000000.0")]
    [InlineData(1e15 + 0.5, "1E+15")]
    [InlineData(123456.789, "123456.789")]
    [InlineData(1234567890123456789.0, "1234567890123460000.0")]
    public void ValueOf_Double(double value, string text)
    {
        Assert.Equal(text, PellString.ValueOf(value));
    }

    [Fact]
    public void ValueOf_OtherPrimitives()
    {
        Assert.Equal("True", PellString.ValueOf(true));
        Assert.Equal("False", PellString.ValueOf(false));
        Assert.Equal("-1234567", PellString.ValueOf(-1234567));
        Assert.Equal("-9223372036854775808", PellString.ValueOf(long.MinValue));
        Assert.Equal("x", PellString.ValueOf('x'));
        Assert.Equal("255", PellString.ValueOf((byte)255));
    }

    [Fact]
    public void Equals_IsFalseWhenTheFirstIsAbsent()
    {
        // Two nulls count as unequal, unlike in string.Equals, which returns true for them.
        // CompareTo below gives 0 for the same pair, so the two methods cannot replace each other.
        Assert.False(PellString.Equals(null, null));
        Assert.False(PellString.Equals(null, "a"));
        Assert.False(PellString.Equals("a", null));
        Assert.True(PellString.Equals("a", "a"));
        Assert.False(PellString.Equals("a", "A"));
    }

    /// <summary>
    /// Null sorts before the empty string. "Z" is code unit 90 and "a" is 97, so "Z" comes first,
    /// where a linguistic order would put "a" first.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0)]
    [InlineData(null, "", -1)]
    [InlineData("", null, 1)]
    [InlineData("ab", "abc", -1)]
    [InlineData("b", "a", 1)]
    [InlineData("Z", "a", -1)]
    public void CompareTo_IsOrdinal(string? a, string? b, int sign)
    {
        // Only the sign is compared, because the size of an ordinal comparison result is not
        // fixed.
        Assert.Equal(sign, Math.Sign(PellString.CompareTo(a, b)));
    }

    /// <summary>
    /// The separator is literal text, so "." splits only at a dot. A null or empty separator splits
    /// at white space instead, here a space or a tab. Adjacent separators leave an empty piece
    /// unless removeEmpty is set.
    /// </summary>
    [Theory]
    [InlineData("a,,b", ",", false, new[] { "a", "", "b" })]
    [InlineData("a,,b", ",", true, new[] { "a", "b" })]
    [InlineData("a.b", ".", false, new[] { "a", "b" })]
    [InlineData(",a,", ",", false, new[] { "", "a", "" })]
    [InlineData("ab", ",", false, new[] { "ab" })]
    [InlineData("a b\tc", "", false, new[] { "a", "b", "c" })]
    [InlineData("a  b", null, true, new[] { "a", "b" })]
    public void Split_AtAPlainSeparator(string value, string? separator, bool removeEmpty, string[] pieces)
    {
        Assert.Equal(pieces, PellString.Split(value, separator, removeEmpty));
    }

    [Fact]
    public void Split_GivesAFixedSizeList()
    {
        // The list behaves like an array: elements can be replaced, but Add throws because the
        // size is fixed.
        IList<string> pieces = PellString.Split("a,b", ",");
        pieces[0] = "c";
        Assert.Equal("c", pieces[0]);
        Assert.Throws<NotSupportedException>(() => pieces.Add("d"));
    }

    [Fact]
    public void Join_CountsAbsentElementsAsEmpty()
    {
        Assert.Equal(string.Empty, PellString.Join(",", Array.Empty<string>()));
        // The null element adds no text but keeps its separators, hence two dashes in a row. A
        // null separator joins with nothing in between, while a null sequence throws.
        Assert.Equal("x--y", PellString.Join("-", new[] { "x", null, "y" }));
        Assert.Equal("xy", PellString.Join(null, new[] { "x", "y" }));
        Assert.Throws<ArgumentNullException>(() => PellString.Join(",", null!));
    }

    [Fact]
    public void CodeUnitOperations()
    {
        Assert.Equal(0, PellString.IndexOf("abc", string.Empty));
        Assert.Equal(-1, PellString.IndexOf("abc", "d"));
        Assert.Equal(1, PellString.IndexOf("abcbc", "bc"));
        Assert.True(PellString.Contains("abc", string.Empty));
        // Matches are taken from the left without overlap: the first two letters become "x" and
        // the remaining "a" is too short to match. A null replacement, as on the next line,
        // deletes the matches.
        Assert.Equal("xa", PellString.Replace("aaa", "aa", "x"));
        Assert.Equal("b", PellString.Replace("aba", "a", null));
        Assert.Equal("ab", PellString.Concat(null, "ab"));
        Assert.Equal("bc", PellString.Substring("abc", 1));
        Assert.Equal("ac", PellString.Remove("abc", 1, 1));
        // Length counts UTF-16 code units: "a" is one and the surrogate pair is two, although a
        // reader sees two characters.
        Assert.Equal(3, PellString.GetLength("a\ud83d\ude00"));
        // Trimming covers Unicode white space, here a no-break space, a tab and an em space, and
        // leaves the inner space alone.
        Assert.Equal("a b", PellString.Trim("\u00a0\t a b\u2003"));
        Assert.Equal(new[] { 'h', 'i' }, PellString.ToEnumerable("hi"));
    }

    [Fact]
    public void Format_FollowsTheCurrentCulture()
    {
        using (new CultureScope("de-DE"))
        {
            // The decimal comma comes from the German culture, and doubled braces are written as
            // single literal ones.
            Assert.Equal("1,5 {x}", PellString.Format("{0} {{x}}", 1.5));
        }

        using (new CultureScope(string.Empty))
        {
            Assert.Equal("a 1.5", PellString.Format("{1} {0}", 1.5, "a"));
        }
    }

    [Fact]
    public void Failures_HaveTheirKinds()
    {
        Assert.Throws<ArgumentNullException>(() => PellString.Contains("a", null!));
        Assert.Throws<ArgumentNullException>(() => PellString.StartWith("a", null!));
        Assert.Throws<ArgumentNullException>(() => PellString.IndexOf("a", null!));
        Assert.Throws<ArgumentNullException>(() => PellString.ToArray(null!));
        Assert.Throws<ArgumentNullException>(() => PellString.ToEnumerable(null!));
        Assert.Throws<ArgumentNullException>(() => PellString.Format(null!, 1));
        // A null first string raises NullReferenceException in these calls, while ToArray and
        // ToEnumerable above reject it with ArgumentNullException, so callers cannot expect one
        // kind for both.
        Assert.Throws<NullReferenceException>(() => PellString.GetLength(null!));
        Assert.Throws<NullReferenceException>(() => PellString.Trim(null!));
        Assert.Throws<NullReferenceException>(() => PellString.ValueOf((object)null!));
        // Start 4 lies past the end of a three-letter string, and removing 3 units from position 1
        // would need a length of 4.
        Assert.Throws<ArgumentOutOfRangeException>(() => PellString.Substring("abc", 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => PellString.Remove("abc", 1, 3));
        Assert.Throws<ArgumentException>(() => PellString.Replace("abc", string.Empty, "x"));
        // Index 1 has no argument when one is passed, and the next line leaves a brace open; both
        // count as format errors.
        Assert.Throws<FormatException>(() => PellString.Format("{1}", 1));
        Assert.Throws<FormatException>(() => PellString.Format("{0", 1));
    }
}
