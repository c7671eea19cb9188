using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public sealed class TooltipLayoutUtilityTests
{
    private static readonly Rect Layout = new(0f, 0f, 400f, 300f);
    private static readonly Rect Origin = new(10f, 100f, 40f, 20f);

    [Theory]
    // Centred on the origin along x would start at -60: clamped to 0 unless the horizontal axis is ignored.
    [InlineData(TooltipLayoutOptions.None, 0f, 120f)]
    [InlineData(TooltipLayoutOptions.IgnoreHorizontal, -60f, 120f)]
    public void Above_the_origin_the_position_is_clamped_into_the_room_unless_the_axis_is_ignored(TooltipLayoutOptions options, float x, float y)
    {
        Assert.True(TooltipLayoutUtility.TryLayoutTooltip(TooltipRelativeSide.Top, Layout, Origin, new Vector2(180f, 50f), Vector2.Zero, out var position, options));
        Assert.Equal(new Vector2(x, y), position);
    }

    [Theory]
    // Room above is 180 high: a tooltip of 170 fits, 170 plus an offset of 10 does not (strictly smaller is needed).
    [InlineData(170f, 0f, true)]
    [InlineData(170f, -10f, false)]
    [InlineData(180f, 0f, false)]
    public void A_tooltip_fits_only_when_it_and_its_offset_are_smaller_than_the_room(float height, float offsetY, bool fits) =>
        Assert.Equal(fits, TooltipLayoutUtility.TryLayoutTooltip(TooltipRelativeSide.Top, Layout, Origin, new Vector2(50f, height), new Vector2(0f, offsetY), out _));

    [Fact]
    public void A_side_outside_the_four_fails_naming_it() =>
        Assert.Equal("side", Assert.Throws<ArgumentOutOfRangeException>(() =>
            TooltipLayoutUtility.TryLayoutTooltip((TooltipRelativeSide)4, Layout, Origin, Vector2.One, Vector2.Zero, out _)).ParamName);
}
