/*
 * Checks the text of a stat's value: the fraction is cut rather than rounded, so 12.9 reads +12
 * and a multiplier of 0.155 reads +15%, and zero takes a plus.
 */
using Trn.Game;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Heroes;

public sealed class StatViewModelTests
{
    [Theory]
    [InlineData(12.9f, false, "+12")]
    [InlineData(-3f, false, "-3")]
    [InlineData(0f, false, "+0")]
    [InlineData(0.155f, true, "+15%")]
    [InlineData(-0.2f, true, "-20%")]
    public void The_value_carries_its_own_sign(float value, bool isMultiplier, string shown) =>
        Assert.Equal(shown, new StatViewModel(new EvaluatedStat { statRef = new StatRef(), value = value, isMultiplier = isMultiplier }).value);
}
