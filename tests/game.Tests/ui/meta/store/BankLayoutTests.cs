using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Store;

public sealed class BankLayoutTests
{
    [Theory]
    [InlineData(new[] { 1, 2, 1, 1 }, 3, new[] { 0, 0, 1, 1 }, 1, 2)]
    [InlineData(new[] { 2, 2, 2 }, 3, new[] { 0, 1, 2 }, 2, 2)]
    [InlineData(new[] { 1, 1, 1, 1 }, 3, new[] { 0, 0, 0, 1 }, 1, 1)]
    [InlineData(new int[0], 3, new int[0], 0, 0)]
    public void AnItemThatWouldOverflowItsRowStartsTheNext(int[] places, int perRow, int[] rows, int lastRow, int used)
    {
        Assert.Equal(rows, BankLayout.Rows(places, perRow, out var last, out var inLast));
        Assert.Equal((lastRow, used), (last, inLast));
    }

    [Theory]
    // One row of three, three primary items of one place among five: the button takes the third place.
    [InlineData(new[] { 1, 1, 1 }, 5, 3, 1, 3, 2)]
    // Every item primary and all fit: no button, all shown.
    [InlineData(new[] { 1, 1, 1 }, 3, 3, 1, 3, 3)]
    // A two-place item that does not fit ends the page though a later one-place item would fit.
    [InlineData(new[] { 1, 1, 2, 1 }, 4, 3, 1, 2, 2)]
    // The row is not full: the button sits beside the shown items.
    [InlineData(new[] { 1 }, 4, 3, 1, 1, 1)]
    // Two rows: the second row fills, the button replaces its last item.
    [InlineData(new[] { 2, 1, 1, 2, 2 }, 6, 3, 2, 4, 3)]
    public void TheFirstPageShowsThePrimaryItemsThatFitLeavingThePlaceOfTheButton(int[] primary, int all, int perRow, int pageRows, int fit, int shown)
    {
        var fitted = BankLayout.Fit(primary, perRow, pageRows, out var full);

        Assert.Equal(fit, fitted);
        Assert.Equal(shown, BankLayout.Shown(fitted, all, full));
    }

    [Theory]
    [InlineData("bank.gems.large", "~large")]
    [InlineData("bank.starter", "~arter")]
    [InlineData("gems", "gems")]
    [InlineData("gems5", "gems5")]
    public void TheIdLabelShowsTheLastFiveCharactersOfALongId(string refId, string label) => Assert.Equal(label, BankItemView.ShortRefId(refId));
}
