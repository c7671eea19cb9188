/*
 * Checks how a tiled group places normal, column and quad tiles in columns filled from the top,
 * and which preferred size it reports. The constructor prepares a group with 50 by 40 cells spaced
 * 4 by 2 in a fresh scene, so columns repeat every 54 and rows every 42. Tests add children
 * through Child, step the scene to run the layout, and read the result through Placement or the
 * group's own properties.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public sealed class TiledLayoutGroupTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly TiledLayoutGroup _group;

    public TiledLayoutGroupTests()
    {
        var rect = SceneObject.CreateUI(_scene.Runtime, "Tiles", _scene.Canvas.transform).rectTransform!;
        rect.sizeDelta = new Vector2(400f, 200f);
        _group = rect.sceneObject.AddComponent<TiledLayoutGroup>();
        _group.cellSize = new Vector2(50f, 40f);
        _group.spacing = new Vector2(4f, 2f);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A column tile takes a whole column and a quad takes as many columns as there are rows; both
    /// start in an empty column, and cells skipped before them stay empty. With two rows, normal,
    /// quad, normal gives columns 0, 1 and 3: the quad covers 1 and 2, and the last tile does not
    /// return to the free cell in column 0.
    /// </summary>
    public static TheoryData<int, TileType[], int[], int[], int> Cases => new()
    {
        // row count, tiles, expected columns, expected rows, expected column count
        { 2, [TileType.Normal, TileType.Normal, TileType.Normal, TileType.Normal, TileType.Normal], [0, 0, 1, 1, 2], [0, 1, 0, 1, 0], 3 },
        { 3, [TileType.Normal, TileType.Column, TileType.Normal], [0, 1, 2], [0, 0, 0], 3 },
        { 2, [TileType.Normal, TileType.Quad, TileType.Normal], [0, 1, 3], [0, 0, 0], 4 },
        { 2, [TileType.Quad, TileType.Normal, TileType.Column], [0, 2, 3], [0, 0, 0], 4 },
        { 10, Enumerable.Repeat(TileType.Normal, 10).ToArray(), Enumerable.Repeat(0, 10).ToArray(), Enumerable.Range(0, 10).ToArray(), 1 },
        { 10, Enumerable.Repeat(TileType.Normal, 11).ToArray(), [.. Enumerable.Repeat(0, 10), 1], [.. Enumerable.Range(0, 10), 0], 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tiles_fill_columns_top_down_and_the_group_reports_the_strip_width(int rows, TileType[] tiles, int[] columns,
        int[] cellRows, int columnCount)
    {
        _group.rowCount = rows;
        // ToArray creates the children now, in tile order; the lazy query alone would leave the
        // group empty during the step.
        var children = tiles.Select(t => Child(t)).ToArray();

        _scene.Step();

        // The full height of a column without the spacing after its last row: three rows give 42 *
        // 3 - 2 = 124.
        var spanHeight = 42f * rows - 2f;
        for (var i = 0; i < tiles.Length; i++)
        {
            var (left, top, width, height) = Placement(children[i]);
            Assert.Equal((54f * columns[i], 42f * cellRows[i]), (left, top));
            Assert.Equal(tiles[i] == TileType.Quad ? 54f * rows - 4f : 50f, width);
            Assert.Equal(tiles[i] == TileType.Normal ? 40f : spanHeight, height);
        }

        // The strip drops the spacing after its last column in the same way: three columns give 3
        // * 54 - 4 = 158.
        Assert.Equal(columnCount * 54f - 4f, LayoutUtility.GetPreferredWidth(_group.rectTransform));
        Assert.Equal(spanHeight, LayoutUtility.GetPreferredHeight(_group.rectTransform));
    }

    [Fact]
    public void Inactive_and_ignoring_children_take_no_cell_and_an_empty_group_reports_minus_the_spacing()
    {
        Child(TileType.Normal).sceneObject.SetActive(false);
        var ignored = SceneObject.CreateUI(_scene.Runtime, "ignored", _group.transform).rectTransform!;
        ignored.sceneObject.AddComponent<LayoutElement>().ignoreLayout = true;

        _scene.Step();

        Assert.Empty(_group.rectChildren);
        // With no columns the width formula gives 0 * 54 - 4 = -4; it is not clamped to zero.
        Assert.Equal(-4f, _group.preferredWidth);
    }

    [Fact]
    public void Row_count_is_at_least_one_and_an_equal_value_marks_nothing_dirty()
    {
        _group.rowCount = 0;
        Assert.Equal(1, _group.rowCount);
        _group.rowCount = -3;
        Assert.Equal(1, _group.rowCount);

        var child = Child(TileType.Normal);
        _scene.Step();
        // A size the layout would never give serves as a probe: it survives the next step only if
        // assigning the same cell size triggers no new layout.
        child.sizeDelta = new Vector2(7f, 7f);
        _group.cellSize = _group.cellSize;
        _scene.Step();

        Assert.Equal(new Vector2(7f, 7f), child.sizeDelta);

        _group.cellSize = new Vector2(60f, 40f);
        _scene.Step();
        Assert.Equal(new Vector2(60f, 40f), child.sizeDelta);
    }

    private RectTransform Child(TileType tile, int index)
    {
        var child = SceneObject.CreateUI(_scene.Runtime, $"tile {index}", _group.transform).rectTransform!;
        child.sceneObject.AddComponent<TiledLayoutElement>().tileType = tile;
        return child;
    }

    /// <summary>
    /// The name uses the child count before the new tile is added, so numbering starts at 0.
    /// </summary>
    private RectTransform Child(TileType tile) => Child(tile, _group.transform.childCount);

    /// <summary>The child's left and top inset from the group's top-left corner, and its size.</summary>
    private (float Left, float Top, float Width, float Height) Placement(RectTransform child)
    {
        var groupRect = _group.rectTransform.rect;
        var childRect = child.rect;
        // Adding the rectangle's edge to the local position gives the edge itself, whatever the
        // child's pivot is.
        var left = child.localPosition.X + childRect.xMin - groupRect.xMin;
        var top = groupRect.yMax - (child.localPosition.Y + childRect.yMax);
        return (MathF.Round(left, 3), MathF.Round(top, 3), childRect.width, childRect.height);
    }
}
