using System.Reactive.Linq;
using Game.Tests.Meta.ValueUpgrade;
using Trn.Ost.UI;

namespace Game.Tests.Ui.Root.Widgets;

public sealed class TextFormatUtilsTests
{
    private static readonly TableLocalization Texts = new(new()
    {
        ["LID_TIME_FORMAT_DAYS"] = "{d}d {hh}h",
        ["LID_TIME_FORMAT_HOURS"] = "{h}:{mm}",
        ["LID_TIME_FORMAT_MINUTES"] = "min {m}",
        ["LID_TIME_FORMAT_SECONDS"] = "{s}s {ss}|{ss}",
        ["LID_TIME_FORMAT_SECONDS_SHORT"] = "no placeholders",
        ["LID_COUNT_FORMAT_M"] = "M",
        ["LID_COUNT_FORMAT_G"] = "G",
        ["LID_COUNT_FORMAT_P"] = "P",
    });

    [Theory]
    [InlineData(1, 2, 0, 0, 0, "1d 02h")]
    [InlineData(1, 0, 5, 0, 0, "1d 00h")]
    [InlineData(0, 2, 3, 0, 0, "2:03")]
    [InlineData(0, 0, 1, 0, 0, "min 1")]
    [InlineData(0, 0, 0, 59, 900, "59s 59|59")]
    [InlineData(0, 0, 0, 0, 0, "0s 00|00")]
    public void The_largest_unit_picks_the_format_and_every_placeholder_is_replaced(int days, int hours, int minutes, int seconds, int ms, string expected) =>
        Assert.Equal(expected, TextFormatUtils.FormatTimeLeftLong(new TimeSpan(days, hours, minutes, seconds, ms), Texts));

    [Fact]
    public void A_format_without_placeholders_comes_back_unchanged() =>
        Assert.Equal("no placeholders", TextFormatUtils.FormatTimeLeftShort(TimeSpan.FromSeconds(3), Texts));

    [Theory]
    [InlineData(12345L, "12 345", "")]
    [InlineData(-1234L, "-1 234", "")]
    [InlineData(999999L, "999 999", "")]
    [InlineData(1000000L, "1", "M")]
    [InlineData(1234567L, "1.235", "M")]
    [InlineData(12345678L, "12.35", "M")]
    [InlineData(999999999L, "1000", "M")]
    [InlineData(1500000000L, "1.5", "G")]
    [InlineData(999999999999999L, "1", "P")]
    public void Counts_from_a_million_are_shortened_with_a_metric_suffix(long value, string digits, string suffix)
    {
        var format = TextFormatUtils.FormatCountToShortFormat(value, Texts);

        Assert.Equal((digits, suffix), (format.value, format.suffixe));
        Assert.Equal(digits + suffix, format.ConvertToPlainStyle());
    }

    [Fact]
    public void The_short_numeric_stream_writes_the_size_tags_also_without_a_suffix()
    {
        var texts = new List<string>();
        using var _ = new[] { 5, 1000000 }.ToObservable().ToShortNumericValue(Texts).Subscribe(texts.Add);

        Assert.Equal(["5<SIZE=85%><SIZE=100%>", "1<SIZE=85%>M<SIZE=100%>"], texts);
    }
}
