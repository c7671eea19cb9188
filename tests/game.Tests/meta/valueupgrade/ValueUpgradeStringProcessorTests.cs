/*
 * Checks how ValueUpgradeStringProcessor replaces braced names in a pattern with the formatted
 * numbers of one shared value set and the measure text, and which patterns it refuses.
 */
using Trn.Kap.Meta;

namespace Game.Tests.Meta.ValueUpgrade;

public sealed class ValueUpgradeStringProcessorTests
{
    /// <summary>
    /// With these numbers deltaMin is 14.34 - 12.34 = 2 and deltaMax is 2 - 1.5 = 0.5, while 12.34
    /// shows the default rounding to 12.3.
    /// </summary>
    private static readonly ValueUpgradeValues Values = new(min: 12.34f, max: 1.5f, nextMin: 14.34f, nextMax: 2f);

    [Theory]
    [InlineData("{min}{measure}", "12.3%")]
    [InlineData("+{deltaMin}", "+2")]
    [InlineData("{max:0.00}", "1.50")]
    [InlineData("{min}-{min}", "12.3-12.3")]
    [InlineData("{nextMin} / {nextMax}{measure}, +{deltaMax}", "14.3 / 2%, +0.5")]
    [InlineData("no {{values}} here", "no {values} here")]
    [InlineData("max {max}", "max 1.5")]
    public void BracedNamesBecomeTheirFormattedValues(string pattern, string expected)
    {
        Assert.Equal(expected, new ValueUpgradeStringProcessor(Values, "%").Process(pattern));
    }

    [Fact]
    public void OneProcessorFormatsManyPatternsEachFromItemZero()
    {
        var processor = new ValueUpgradeStringProcessor(Values, "%");

        Assert.Equal("12.3", processor.Process("{min}"));
        // Were the name from the first call still in slot zero, this would print 12.3.
        Assert.Equal("1.5", processor.Process("{max}"));
    }

    /// <summary>
    /// An unclosed brace, an unknown name and a lone closing brace.
    /// </summary>
    [Theory]
    [InlineData("{min")]
    [InlineData("{minimum}")]
    [InlineData("min}")]
    public void APatternThatIsNoCompositeFormatFails(string pattern)
    {
        Assert.Throws<FormatException>(() => new ValueUpgradeStringProcessor(Values, "%").Process(pattern));
    }
}
