/*
 * Checks which arrow a tooltip shows towards its origin, where that arrow sits and how large a gap
 * it asks for. The constructor builds one tooltip with four child arrows, and the tests call the
 * layout directly with a side and, for placement, a rectangle in the tooltip's own space. The side
 * says where the tooltip lies relative to the origin, so the arrow used is on the opposite edge.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Tooltips;

/// <summary>A 200 by 100 tooltip with 20 by 10 arrows above and below and 10 by 20 arrows left and right; paddings of 30.</summary>
public sealed class ArrowTooltipLayoutTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly ArrowTooltipLayout _layout;

    public ArrowTooltipLayoutTests()
    {
        var tooltip = SceneObject.CreateUI(_scene.Runtime, "Tooltip");
        tooltip.transform.SetParent(_scene.Canvas.transform, worldPositionStays: false);
        tooltip.rectTransform!.sizeDelta = new Vector2(200f, 100f);
        // Must be set before the arrows are made, since Arrow parents each one to this component's
        // transform.
        _layout = tooltip.AddComponent<ArrowTooltipLayout>();
        _layout.topArrow = Arrow("Top", new Vector2(20f, 10f));
        _layout.bottomArrow = Arrow("Bottom", new Vector2(20f, 10f));
        _layout.leftArrow = Arrow("Left", new Vector2(10f, 20f));
        _layout.rightArrow = Arrow("Right", new Vector2(10f, 20f));
        (_layout.paddingLeft, _layout.paddingRight, _layout.paddingTop, _layout.paddingBottom) = (30f, 30f, 30f, 30f);
        // The tooltip is its own content, so the pivot that may be updated is that of the
        // rectangle the arrows are measured against.
        _layout.content = _layout.rectTransform;
        _layout.updateContentPivot = true;
    }

    public void Dispose() => _scene.Dispose();

    // The origin's rect in the tooltip's space; the arrow's lower-left corner in the tooltip's space.
    public static TheoryData<TooltipRelativeSide, Rect, string, Vector2> Sides => new()
    {
        // Below the origin the top arrow sits on the top edge under the origin's centre.
        { TooltipRelativeSide.Bottom, new Rect(80f, 110f, 40f, 20f), "Top", new Vector2(90f, 100f) },
        // Above an origin near the right corner the bottom arrow stops 30 short of it.
        { TooltipRelativeSide.Top, new Rect(190f, -40f, 40f, 20f), "Bottom", new Vector2(160f, -10f) },
        { TooltipRelativeSide.Right, new Rect(-60f, 40f, 40f, 20f), "Left", new Vector2(-10f, 40f) },
        { TooltipRelativeSide.Left, new Rect(220f, -50f, 40f, 20f), "Right", new Vector2(200f, 20f) },
    };

    /// <summary>
    /// The padding bounds the arrow's centre, not its edge. In the Left case the origin's centre is
    /// at y -40, below the tooltip, so the arrow's centre is held at 30 and its corner lands at 20.
    /// In the Right case the centre at y 50 lies between 30 and 70 and gives a corner at 40.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sides))]
    public void Only_the_arrow_facing_the_origin_shows_next_to_its_centre(TooltipRelativeSide side, Rect origin, string arrow, Vector2 corner)
    {
        _layout.Layout(side, origin);

        // Fails on no match as well as on two, so the other three arrows must be inactive.
        var shown = Assert.Single(Arrows(), a => a.sceneObject.activeSelf);
        Assert.Equal(arrow, shown.name);
        Assert.Equal(corner, TooltipLayoutUtility.CalculateRelativeRect(shown, _layout.rectTransform).position);
    }

    [Fact]
    public void The_gap_to_the_origin_is_the_facing_arrow_and_other_sides_fail()
    {
        // The sign leads from the origin towards the tooltip, and the size is the facing arrow's
        // depth: above, the bottom arrow is 10 high and gives +10 on y; on the left, the right
        // arrow is 10 wide and gives -10 on x.
        Assert.Equal(new Vector2(0f, 10f), _layout.CalculateRelativePositionOffset(TooltipRelativeSide.Top));
        Assert.Equal(new Vector2(0f, -10f), _layout.CalculateRelativePositionOffset(TooltipRelativeSide.Bottom));
        Assert.Equal(new Vector2(-10f, 0f), _layout.CalculateRelativePositionOffset(TooltipRelativeSide.Left));
        Assert.Equal(new Vector2(10f, 0f), _layout.CalculateRelativePositionOffset(TooltipRelativeSide.Right));
        // Neither 4 nor -1 is one of the four sides; both methods must throw and name the
        // parameter instead of falling back to some arrow.
        Assert.Equal("side", Assert.Throws<ArgumentOutOfRangeException>(() => _layout.CalculateRelativePositionOffset((TooltipRelativeSide)4)).ParamName);
        Assert.Equal("side", Assert.Throws<ArgumentOutOfRangeException>(() => _layout.Layout((TooltipRelativeSide)(-1), default)).ParamName);
    }

    private IEnumerable<RectTransform> Arrows() => [_layout.topArrow!, _layout.bottomArrow!, _layout.leftArrow!, _layout.rightArrow!];

    private RectTransform Arrow(string name, Vector2 size)
    {
        var arrow = SceneObject.CreateUI(_scene.Runtime, name).rectTransform!;
        arrow.SetParent(_layout.rectTransform, worldPositionStays: false);
        arrow.sizeDelta = size;
        return arrow;
    }
}
