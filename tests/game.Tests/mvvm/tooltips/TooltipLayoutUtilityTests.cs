using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Tooltips;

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

    [Fact]
    public void A_tooltip_as_wide_as_the_room_beside_the_origin_does_not_fit_but_is_still_clamped()
    {
        // Right of the origin the room runs from 50 to 400: 350 wide, exactly the tooltip's width.
        var fits = TooltipLayoutUtility.TryLayoutTooltip(TooltipRelativeSide.Right, Layout, Origin, new Vector2(350f, 20f), Vector2.Zero, out var position);

        Assert.False(fits);
        Assert.Equal(new Vector2(50f, 100f), position);
    }

    [Theory]
    // Below: the unclamped corner is the origin's bottom edge plus the offset; the clamp moves it under the origin.
    [InlineData(TooltipLayoutOptions.None, 75f)]
    [InlineData(TooltipLayoutOptions.IgnoreVertical, 95f)]
    public void Below_the_origin_only_the_vertical_clamp_moves_the_tooltip_off_it(TooltipLayoutOptions options, float y)
    {
        Assert.True(TooltipLayoutUtility.TryLayoutTooltip(TooltipRelativeSide.Bottom, Layout, Origin, new Vector2(20f, 20f), new Vector2(0f, -5f), out var position, options));
        Assert.Equal(new Vector2(20f, y), position);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1f, false)]
    public void Below_an_origin_under_the_whole_layout_a_one_unit_room_is_left(float height, bool fits)
    {
        var above = new Rect(0f, 200f, 400f, 100f);
        Assert.Equal(fits, TooltipLayoutUtility.TryLayoutTooltip(TooltipRelativeSide.Bottom, above, Origin, new Vector2(10f, height), Vector2.Zero, out var position));
        Assert.Equal(100f - height, position.Y);
    }

    [Fact]
    public void The_rect_of_an_element_in_its_own_space_starts_at_zero()
    {
        using var runtime = new Runtime();
        var element = SceneObject.CreateUI(runtime, "Element").rectTransform!;
        element.sizeDelta = new Vector2(30f, 20f);
        element.anchoredPosition = new Vector2(7f, 9f);

        Assert.Equal(new Rect(0f, 0f, 30f, 20f), TooltipLayoutUtility.CalculateRelativeRect(element, element));
    }
}
