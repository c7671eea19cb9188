/*
 * Checks which of twelve placeholders IsShown turns on for a given card count. With rows of 4, 14
 * cards leave 2 in the last row, so placeholders 0 and 1 complete it.
 */
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Heroes;

public sealed class FillEmptyItemsViewTests
{
    [Theory]
    [InlineData(5, "5,6,7,8,9,10,11")]
    [InlineData(14, "0,1")]
    [InlineData(16, "0,1,2,3")]
    [InlineData(0, "0,1,2,3,4,5,6,7,8,9,10,11")]
    public void Placeholders_fill_past_the_cards_or_complete_the_last_row(int cards, string shown)
    {
        var expected = shown.Split(',').Select(int.Parse);

        Assert.Equal(expected, Enumerable.Range(0, 12).Where(i => FillEmptyItemsView.IsShown(i, cards, 12, 4)));
    }
}
