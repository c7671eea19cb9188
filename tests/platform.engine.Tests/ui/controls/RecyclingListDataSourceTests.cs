/*
 * Checks which cells a recycling list keeps active, where it puts them, and how it reuses them
 * while scrolling. The constructor builds a vertical scroll view 200 high, connects the list to
 * its scroll rect, data source and callbacks, and runs a frame; each test then loads the cells
 * with ReloadData. The callbacks write to the log held by the data source, where the tests look
 * for recycled, shown and hidden cells.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.ui.controls;

/// <summary>A recycling list fed by a data source of 20 cells, 30 high at even and 50 at odd indexes, each size its own template.</summary>
public sealed class RecyclingListDataSourceTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly RecyclingListContent _list;
    private readonly ScrollRect _scroll;
    private readonly Cells _cells = new();

    public RecyclingListDataSourceTests()
    {
        var view = _scene.Box("Scroll View", new Vector2(200, 200));
        // Anchored across the top edge with its pivot there, the content grows downwards, so cells
        // have negative Y positions.
        var content = _scene.Element("Content", Vector2.Zero, parent: view.transform,
            anchorMin: new Vector2(0, 1), anchorMax: new Vector2(1, 1), pivot: new Vector2(0.5f, 1));
        _scroll = view.sceneObject.AddComponent<ScrollRect>();
        _scroll.content = content;
        _scroll.horizontal = false;
        _scroll.inertia = false;
        _list = content.sceneObject.AddComponent<RecyclingListContent>();
        _list.scrollRect = _scroll;
        _list.dataSource = _cells;
        _list.cellViewWillRecycle = cell => _cells.Log.Add("recycle " + cell.dataIndex);
        _list.cellViewVisibilityChanged = cell => _cells.Log.Add((cell.active ? "shown " : "hidden ") + cell.dataIndex);
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Sorted, so that the comparisons don't depend on the order in which the list holds its active
    /// cells.
    /// </summary>
    private List<int> Shown() => _list.activeCells.Select(c => c.dataIndex).Order().ToList();

    [Fact]
    public void Cells_of_any_size_stand_at_the_sum_of_those_before_and_a_reload_goes_to_its_position_factor()
    {
        _list.ReloadData(0f);
        // Ten cells of 30 and ten of 50 make 800. Cell 2 starts after 30 + 50 = 80 and ends at
        // 110, and cell 5, from 190 to 240, is active though only partly in view.
        Assert.Equal(800f, _list.rectTransform.rect.height);
        Assert.Equal((80f, 110f), (_list.GetScrollPositionForDataIndex(2, RecyclingListEdge.Before), _list.GetScrollPositionForDataIndex(2, RecyclingListEdge.After)));
        Assert.Equal([0, 1, 2, 3, 4, 5], Shown());
        Assert.Equal(-80f, _list.activeCells.Single(c => c.dataIndex == 2).rectTransform.anchoredPosition.Y);
        Assert.Equal(50f, _list.activeCells.Single(c => c.dataIndex == 1).rectTransform.rect.height);

        // Cleared so that the entries checked below can come only from the second reload.
        _cells.Log.Clear();
        _list.ReloadData(1f);

        // Factor 1 is the end of the list: 800 less the view's 200. Cell 15 spans 590 to 640, so
        // it is the first one in view.
        Assert.Equal(600f, _list.scrollPosition);
        Assert.Equal(0f, _scroll.verticalNormalizedPosition, 3);
        Assert.Equal([15, 16, 17, 18, 19], Shown());
        Assert.Contains("recycle 0", _cells.Log);
        Assert.Contains("shown 19", _cells.Log);
    }

    [Fact]
    public void Scrolling_recycles_the_cells_that_leave_and_reuses_them_for_their_own_template_only()
    {
        _list.ReloadData(0f);
        var objects = _list.transform.childCount;

        // The view now covers 160 to 360. Cell 3 ends exactly at 160 and must not count as
        // visible.
        _list.scrollPosition = 160f;
        _scene.Step();
        Assert.Equal([4, 5, 6, 7, 8, 9], Shown());
        _list.scrollPosition = 0f;
        _scene.Step();

        Assert.Equal([0, 1, 2, 3, 4, 5], Shown());
        // Scrolling there and back may add at most two objects; without reuse, the cells coming
        // into view would add more.
        Assert.InRange(_list.transform.childCount, objects, objects + 2);
        Assert.All(_list.activeCells, c => Assert.Equal(c.dataIndex % 2 == 0 ? "Even" : "Odd", c.cellIdentifier));
        Assert.Contains("recycle 0", _cells.Log);
        Assert.Contains("hidden 0", _cells.Log);
    }

    private sealed class Cells : IRecyclingListDataSource
    {
        private readonly ObjectTemplate _even = ObjectTemplate.Parse("""{"name": "Even", "rect": {"sizeDelta": [200, 30]}}""", "Even");
        private readonly ObjectTemplate _odd = ObjectTemplate.Parse("""{"name": "Odd", "rect": {"sizeDelta": [200, 50]}}""", "Odd");

        public List<string> Log { get; } = new();

        public int GetNumberOfCells(RecyclingListContent scroller) => 20;

        /// <summary>
        /// These sizes match the heights in the two templates and decide where the following cells
        /// stand.
        /// </summary>
        public float GetCellViewSize(RecyclingListContent scroller, int dataIndex) => dataIndex % 2 == 0 ? 30f : 50f;

        public RecyclingListCell GetCellView(RecyclingListContent scroller, int dataIndex, int cellIndex) =>
            scroller.GetCellView(dataIndex % 2 == 0 ? _even : _odd);
    }
}
