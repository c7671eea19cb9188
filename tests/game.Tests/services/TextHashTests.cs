using Trn.Services;

namespace Game.Tests.Services;

public class TextHashTests
{
    [Theory]
    [InlineData("abc", 1099313834)]
    [InlineData("", 371857150)]
    [InlineData("root", -864299122)]
    [InlineData("root.Battle", -1563066566)]
    public void HashesTheKnownValues(string text, int expected)
    {
        Assert.Equal(expected, TextHash.Of(text));
    }

    [Fact]
    public void StopsAtAZeroUnit()
    {
        Assert.Equal(TextHash.Of("ab"), TextHash.Of("ab\0cd"));
        Assert.Equal(TextHash.Of("a"), TextHash.Of("a\0cd"));
    }
}
