/*
 * Checks where horizontal, vertical and grid layout groups put their children, and how often
 * layouts are rebuilt. Group builds a group with equal children in a UiScene, the test adjusts
 * flags or sizes and steps so that the layout runs, and Placement turns the result into distances
 * from the group's upper-left corner. Most expected numbers follow from the helper's defaults: 10
 * padding at the sides, 5 above and below, 5 spacing, and children preferring 50 x 50.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.ui;

public class LayoutGroupTests
{
    /// <summary>
    /// In a group 300 wide, padding and two gaps leave 270 for three children that prefer 150
    /// together, so 120 is spare. Expanding gives each 90. Weights 1 and 3 split the spare into 30
    /// and 90, for widths 80 and 140. Children that are only placed keep 50: centring starts them
    /// 60 further in, at 70, right alignment at 130, and expanded cells of 90 centre them with 20
    /// on either side.
    /// </summary>
    public static TheoryData<string, bool, bool, TextAnchor, float[], float[], float[]> HorizontalCases => new()
    {
        // name, control width, force expand width, alignment, flexible widths (-1: none), expected lefts, expected widths
        { "controlled, packed to the left", true, false, TextAnchor.UpperLeft, [-1, -1, -1], [10, 65, 120], [50, 50, 50] },
        { "controlled and expanded", true, true, TextAnchor.UpperLeft, [-1, -1, -1], [10, 105, 200], [90, 90, 90] },
        { "controlled, flexible weights share the spare width", true, false, TextAnchor.UpperLeft, [1, 3, -1], [10, 95, 240], [80, 140, 50] },
        { "placed only, centred", false, false, TextAnchor.MiddleCenter, [-1, -1, -1], [70, 125, 180], [50, 50, 50] },
        { "placed only, expanded cells", false, true, TextAnchor.MiddleCenter, [-1, -1, -1], [30, 125, 220], [50, 50, 50] },
        { "placed only, to the right", false, false, TextAnchor.LowerRight, [-1, -1, -1], [130, 185, 240], [50, 50, 50] },
    };

    [Theory]
    [MemberData(nameof(HorizontalCases))]
    public void A_horizontal_group_places_children_by_padding_spacing_alignment_and_flags(string name, bool control, bool expand,
        TextAnchor alignment, float[] flexible, float[] lefts, float[] widths)
    {
        using var ui = new UiScene();
        var (group, children) = Group<HorizontalLayoutGroup>(ui, new Vector2(300f, 100f), 3);
        group.childControlWidth = control;
        group.childForceExpandWidth = expand;
        group.childControlHeight = false;
        group.childForceExpandHeight = false;
        group.childAlignment = alignment;
        for (var i = 0; i < 3; i++)
        {
            children[i].GetComponent<LayoutElement>()!.flexibleWidth = flexible[i];
        }

        ui.Step();

        for (var i = 0; i < 3; i++)
        {
            var (left, _, width, _) = Placement(group.rectTransform, children[i]);
            Assert.True(Math.Abs(lefts[i] - left) < 1e-3 && Math.Abs(widths[i] - width) < 1e-3,
                $"{name}: child {i} at {left} width {width}, expected {lefts[i]} width {widths[i]}");
        }

        // Height is not controlled, so children keep their 40 rather than the preferred 50. Within
        // the 90 between the paddings that leaves 50 spare: none, half or all of it goes above the
        // child.
        var expectedTop = alignment switch
        {
            TextAnchor.MiddleCenter => 5f + (90f - 40f) / 2f,
            TextAnchor.LowerRight => 100f - 5f - 40f,
            _ => 5f,
        };
        Assert.Equal(expectedTop, Placement(group.rectTransform, children[0]).Top, 3);
    }

    [Fact]
    public void A_vertical_group_stacks_children_top_down_and_stretches_them_across()
    {
        using var ui = new UiScene();
        var (group, children) = Group<VerticalLayoutGroup>(ui, new Vector2(120f, 300f), 3);
        group.childForceExpandHeight = false;
        children[1].GetComponent<LayoutElement>()!.minHeight = 30f;
        children[1].GetComponent<LayoutElement>()!.preferredHeight = 70f;

        ui.Step();

        var placements = children.Select(c => Placement(group.rectTransform, c)).ToArray();
        // Each top is the previous top plus height plus 5 spacing: 5, then 5 + 50 + 5 = 60, then
        // 60 + 70 + 5 = 135. The minimum of 30 has no effect, because the preferred total of 190
        // fits into 300.
        Assert.Equal([5f, 60f, 135f], placements.Select(p => p.Top));
        Assert.Equal([50f, 70f, 50f], placements.Select(p => p.Height));
        Assert.All(placements, p => Assert.Equal((10f, 100f), (p.Left, p.Width)));
        Assert.Equal(10f + 50f + 70f + 50f + 10f, LayoutUtility.GetPreferredHeight(group.rectTransform));
    }

    [Fact]
    public void A_group_too_small_for_the_preferred_sizes_shrinks_children_towards_their_minimums()
    {
        using var ui = new UiScene();
        var (group, children) = Group<HorizontalLayoutGroup>(ui, new Vector2(130f, 100f), 2);
        group.childForceExpandWidth = false;
        foreach (var child in children)
        {
            child.GetComponent<LayoutElement>()!.minWidth = 30f;
        }

        ui.Step();

        // 130 is past the preferred total (125): preferred widths; 105 lies halfway between the minimum total (85) and it.
        Assert.Equal([50f, 50f], children.Select(c => Placement(group.rectTransform, c).Width));
        group.rectTransform.sizeDelta = new Vector2(105f, 100f);
        ui.Step();
        // Padding and spacing take a fixed 25 of the 105, leaving 80 for two children: 30 each
        // plus half of the 20 between minimum and preferred.
        Assert.Equal([40f, 40f], children.Select(c => Placement(group.rectTransform, c).Width));
    }

    /// <summary>
    /// Cells of 50 with 10 between them repeat every 60. A flexible grid 200 wide fits three
    /// columns (170), as four would need 230. Starting at the right puts the first cell at 120;
    /// starting at the bottom with two columns makes three rows, so the first cell's top is 120.
    /// </summary>
    public static TheoryData<GridCorner, Axis, GridConstraint, int, (float, float)[]> GridCases => new()
    {
        { GridCorner.UpperLeft, Axis.Horizontal, GridConstraint.Flexible, 0, [(0, 0), (60, 0), (120, 0), (0, 60), (60, 60)] },
        { GridCorner.UpperRight, Axis.Horizontal, GridConstraint.Flexible, 0, [(120, 0), (60, 0), (0, 0), (120, 60), (60, 60)] },
        { GridCorner.UpperLeft, Axis.Vertical, GridConstraint.FixedRowCount, 2, [(0, 0), (0, 60), (60, 0), (60, 60), (120, 0)] },
        { GridCorner.LowerLeft, Axis.Horizontal, GridConstraint.FixedColumnCount, 2, [(0, 120), (60, 120), (0, 60), (60, 60), (0, 0)] },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void A_grid_fills_cells_from_its_start_corner_along_its_start_axis(GridCorner corner, Axis axis, GridConstraint constraint,
        int count, (float, float)[] expected)
    {
        using var ui = new UiScene();
        var (grid, children) = Group<GridLayoutGroup>(ui, new Vector2(200f, 200f), 5, padding: false);
        grid.cellSize = new Vector2(50f, 50f);
        grid.spacing = new Vector2(10f, 10f);
        grid.startCorner = corner;
        grid.startAxis = axis;
        grid.constraint = constraint;
        // The flexible cases pass 0, which is raised to 1; the constraint count does not matter to
        // them.
        grid.constraintCount = Math.Max(1, count);

        ui.Step();

        // The size check inside the lambda runs as Equal walks the sequence. Rounding comes first
        // because the tuples are compared exactly.
        Assert.Equal(expected, children.Select(c =>
        {
            var p = Placement(grid.rectTransform, c);
            Assert.Equal((50f, 50f), (p.Width, p.Height));
            return ((float)Math.Round(p.Left, 3), (float)Math.Round(p.Top, 3));
        }));
    }

    [Fact]
    public void Layouts_rebuild_only_when_marked_dirty()
    {
        using var ui = new UiScene();
        var (group, children) = Group<HorizontalLayoutGroup>(ui, new Vector2(300f, 100f), 3);
        ui.Step();
        var rebuilds = ui.Runtime.Canvases.layoutRebuildCount;

        ui.Step(3);
        // Moving the group changes no size, so neither this nor the idle steps may add to the
        // count.
        group.rectTransform.anchoredPosition = new Vector2(40f, 0f);
        ui.Step();
        Assert.Equal(rebuilds, ui.Runtime.Canvases.layoutRebuildCount);

        // Applies one change and requires exactly one rebuild over two steps, so a change that is
        // missed and a layout that keeps marking itself dirty both fail. The baseline then moves
        // up by one for the next call.
        void Expect(Action change, string what)
        {
            change();
            ui.Step(2);
            Assert.True(rebuilds + 1 == ui.Runtime.Canvases.layoutRebuildCount, $"{what} rebuilt {ui.Runtime.Canvases.layoutRebuildCount - rebuilds} times");
            rebuilds++;
        }

        Expect(() => group.spacing = 12f, "spacing");
        Expect(() => children[1].GetComponent<LayoutElement>()!.preferredWidth = 70f, "a child's preferred width");
        Expect(() => children[2].sceneObject.SetActive(false), "a child deactivated");
        Expect(() => children[0].SetAsLastSibling(), "a child reordered");
        Expect(() => group.rectTransform.sizeDelta = new Vector2(320f, 100f), "the group resized");
        // The changes above add up: child 2 is inactive, child 1 comes first and prefers 70,
        // spacing is 12 and the width 320. Of 320 - 20 - 12 = 288, the two prefer 120 and share
        // the spare 168 equally, so child 1 is 154 wide and child 0 starts at 10 + 154 + 12 = 176.
        Assert.Equal([10f, 176f], new[] { children[1], children[0] }.Select(c => Placement(group.rectTransform, c).Left));
    }

    [Fact]
    public void A_destroyed_child_leaves_no_gap_once_it_is_gone()
    {
        using var ui = new UiScene();
        var (group, children) = Group<HorizontalLayoutGroup>(ui, new Vector2(300f, 100f), 3);
        group.childControlWidth = false;
        group.childForceExpandWidth = false;
        group.childAlignment = TextAnchor.UpperLeft;
        ui.Step();

        EngineObject.Destroy(children[0].sceneObject);
        // Destroy does not remove the object at once, so the steps give it time to go and the
        // layout time to close up: 10, then 10 + 50 + 5 = 65.
        ui.Step(2);

        Assert.Equal([10f, 65f], new[] { children[1], children[2] }.Select(c => Placement(group.rectTransform, c).Left));
    }

    [Fact]
    public void Nested_groups_rebuild_as_one_layout_and_report_their_sizes_upwards()
    {
        using var ui = new UiScene();
        var (outer, rows) = Group<VerticalLayoutGroup>(ui, new Vector2(400f, 400f), 2, padding: false);
        outer.childForceExpandHeight = false;
        outer.childForceExpandWidth = false;
        var inner = rows[0].sceneObject.AddComponent<HorizontalLayoutGroup>();
        inner.spacing = 4f;
        inner.childForceExpandWidth = false;
        inner.childForceExpandHeight = false;
        // Group gave this row a LayoutElement preferring 50 x 50, which would compete with the
        // sizes the inner group reports. It has to be gone before the first step, hence the
        // immediate form.
        EngineObject.DestroyImmediate(rows[0].GetComponent<LayoutElement>());
        for (var i = 0; i < 3; i++)
        {
            var cell = ui.Element($"cell {i}", Vector2.Zero, parent: rows[0]).sceneObject.AddComponent<LayoutElement>();
            cell.preferredWidth = 20f;
            cell.preferredHeight = 45f;
        }

        ui.Step(2);

        // Three cells of 20 and two gaps of 4 make 68. The row is 45 high, so with the outer
        // spacing of 5 the second row starts at 50.
        Assert.Equal(68f, Placement(outer.rectTransform, rows[0]).Width);
        Assert.Equal(50f, Placement(outer.rectTransform, rows[1]).Top);
    }

    /// <summary>
    /// Children start at 50 x 40 but prefer 50 x 50, so their height tells whether the group
    /// controls it or only places them. Spacing is set only for horizontal and vertical groups; a
    /// grid test sets its own.
    /// </summary>
    private static (T Group, RectTransform[] Children) Group<T>(UiScene ui, Vector2 size, int count, bool padding = true)
        where T : LayoutGroup, new()
    {
        var rect = ui.Element("group", size);
        var group = rect.sceneObject.AddComponent<T>();
        if (padding)
        {
            group.padding = new RectOffset(10, 10, 5, 5);
        }

        if (group is HorizontalOrVerticalLayoutGroup line)
        {
            line.spacing = 5f;
        }

        // ToArray creates the children once, in order; a lazy sequence would add new elements each
        // time it was walked.
        var children = Enumerable.Range(0, count).Select(i =>
        {
            var child = ui.Element($"child {i}", new Vector2(50f, 40f), parent: rect);
            var element = child.sceneObject.AddComponent<LayoutElement>();
            element.preferredWidth = 50f;
            element.preferredHeight = 50f;
            return child;
        }).ToArray();
        return (group, children);
    }

    /// <summary>A child's rectangle measured from the group's upper-left corner, down being positive.</summary>
    private static (float Left, float Top, float Width, float Height) Placement(RectTransform group, RectTransform child)
    {
        var groupRect = group.rect;
        var childRect = child.rect;
        // localPosition locates the child's pivot from the group's pivot, and each rect is
        // relative to its own pivot. With a group 300 wide and a child 50 wide at x = -115, the
        // left is -115 - 25 + 150 = 10. Y points up, so the top is subtracted from the group's
        // upper edge. This holds for a direct child that is neither scaled nor rotated.
        var left = child.localPosition.X + childRect.xMin - groupRect.xMin;
        var top = groupRect.yMax - (child.localPosition.Y + childRect.yMax);
        return (left, top, childRect.width, childRect.height);
    }
}
