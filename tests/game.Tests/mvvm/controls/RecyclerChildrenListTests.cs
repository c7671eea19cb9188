/*
 * Binds ten rows to a RecyclerChildrenList and checks which cells exist, what they show and where
 * the list scrolls. Show writes the row template, builds the scroll view and binds the model, and
 * must run before a test uses _scroll, _scroller or _list; Shown then reads the labels of the
 * active cells. RecyclingListContent owns the cells and scroll position, while
 * RecyclerChildrenList carries the selection and takes the factory that supplies the items.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

/// <summary>A recycled list of 40 pixel rows under a 200 pixel viewport, fed by a collection bind.</summary>
public sealed class RecyclerChildrenListTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly List<IDisposable> _container = new();
    private readonly RowsViewModel _model = new("A", "B", "C", "D", "E", "F", "G", "H", "I", "J");
    private ScrollRect _scroll = null!;
    private RecyclingListContent _scroller = null!;
    private RecyclerChildrenList _list = null!;

    public void Dispose() => _scene.Dispose();

    private SelectionCollectionModel<SelectableRow> Rows => _model.rows;

    private void Show(string row = ListTemplates.Row, bool vertical = true)
    {
        _scene.Content.Write("SelectableRow.template", row);
        // The horizontal variant switches off vertical scrolling in both the scroll rect and the
        // content, then turns the anchors from the top edge to the left edge so the content grows
        // sideways.
        var template = vertical
            ? ListTemplates.RecyclerScroll
            : ListTemplates.RecyclerScroll
                .Replace("\"horizontal\": false", "\"vertical\": false", StringComparison.Ordinal)
                .Replace("\"scrollRect\": \"\"", "\"scrollRect\": \"\", \"vertical\": false", StringComparison.Ordinal)
                .Replace("\"anchorMin\": [0, 1], \"anchorMax\": [1, 1], \"pivot\": [0.5, 1]", "\"anchorMin\": [0, 0], \"anchorMax\": [0, 1], \"pivot\": [0, 0.5]", StringComparison.Ordinal);
        var root = ObjectTemplate.Parse(template, "Scroll").Instantiate(_scene.Canvas.transform);
        _scroll = root.GetComponent<ScrollRect>()!;
        _scroller = root.transform.Find("List")!.sceneObject.GetComponent<RecyclingListContent>()!;
        _list = _scroller.GetComponent<RecyclerChildrenList>()!;
        _scene.Binder.Bind(_model, root, _container);
        _scene.Step();
    }

    /// <summary>
    /// Sorted by data index, so the labels read in item order whatever order the cells were
    /// recycled in.
    /// </summary>
    private List<string> Shown() =>
        _scroller.activeCells.OrderBy(c => c.dataIndex).Select(c => c.sceneObject.transform.Find("Label")!.sceneObject.GetComponent<Text>()!.text).ToList();

    [Fact]
    public void Only_the_cells_in_view_are_bound_and_recycled_cells_show_the_items_scrolled_to()
    {
        Show();
        // 200 / 40 gives five cells, while the content below still has the full height of all ten
        // items.
        Assert.Equal(["A", "B", "C", "D", "E"], Shown());
        Assert.Equal(400f, _scroller.rectTransform.rect.height);

        _scroll.verticalNormalizedPosition = 0.5f;
        _scene.Step();

        // Halfway through the 200 hidden pixels the view covers 100 to 300. Row 2 spans 80 to 120
        // and row 7 spans 280 to 320, so both are partly visible and six cells are needed.
        Assert.Equal(["C", "D", "E", "F", "G", "H"], Shown());
        Assert.Equal(-80f, _scroller.activeCells.Single(c => c.dataIndex == 2).rectTransform.anchoredPosition.Y);
        // The content has one child besides the six cells in view, hence the subtraction.
        Assert.Equal(6, _scroller.transform.childCount - 1);
    }

    [Theory]
    [InlineData("add")]
    [InlineData("remove")]
    [InlineData("replace")]
    [InlineData("reset")]
    public void Every_change_of_the_model_reloads_the_list_at_its_start(string change)
    {
        Show();
        // Starts from the far end, so that a return to the start can be seen.
        _scroll.verticalNormalizedPosition = 0f;
        _scene.Step();

        switch (change)
        {
            case "add": Rows.Add(new SelectableRow("K")); break;
            case "remove": Rows.RemoveAt(0); break;
            case "replace": Rows[0] = new SelectableRow("Z"); break;
            default: Rows.Clear(); Rows.Add(new SelectableRow("Z")); break;
        }

        // Read without stepping the scene: the reload has to happen within the model change
        // itself.
        Assert.Equal(0f, _scroller.scrollPosition);
        // Removing drops A and leaves B first, adding appends K behind A, and the other two
        // changes put Z first.
        Assert.Equal(change switch { "remove" => "B", "add" => "A", _ => "Z" }, Shown()[0]);
    }

    [Fact]
    public void The_selection_follows_the_model_both_ways_and_a_cell_click_selects_its_item()
    {
        Show();
        _container.Add(Rows.SubscribeSelectedElement(false, null, null));
        Rows.selectionIndex.Value = 3;
        Assert.Equal(3, _list.selectionIndex.Value);

        // The second row spans 40..80 pixels below the viewport's top, which is 200 above the screen's centre.
        _scene.Pointer.Click(new Vector2(400f, 300f + 100f - 60f));
        // The click has to replace index 3 on both sides, in the model and in the list.
        Assert.Equal((1, 1), (Rows.selectionIndex.Value, _list.selectionIndex.Value));
    }

    [Fact]
    public void Without_a_factory_the_list_shows_nothing_and_disposing_the_binding_unbinds_every_cell()
    {
        Show();
        // Null is accepted here and clears the cells, whereas ChildrenList throws for it.
        _list.SetChildren(null!);
        Assert.Empty(_scroller.activeCells);

        _list.SetChildren(new SingleRow());
        Assert.Single(_scroller.activeCells);
        // The binding's disposal empties the list even though the current factory was set by hand
        // after the binding was made.
        _container.ForEach(d => d.Dispose());
        Assert.Empty(_scroller.activeCells);
    }

    /// <summary>
    /// The far end is 0 on the vertical axis, where 1 is the top, but 1 on the horizontal axis.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 1f, 0f)]
    public void The_last_items_offset_puts_the_list_at_its_far_end(bool vertical, float x, float y)
    {
        Show(vertical: vertical);

        Assert.Equal(new Vector2(x, y), _list.GetRelativeChildOffset(_scroll, 9));
        Assert.True(_list.NeedSmoothScroll(_scroll, 9));
    }

    /// <summary>
    /// Far edges are aligned here, while ChildrenList centres the child. For row 6 that gives 1 -
    /// 80 / 200 = 0.6.
    /// </summary>
    [Fact]
    public void An_items_offset_lines_its_far_edge_up_with_the_far_edge_of_the_view_and_a_list_that_fits_stays_put()
    {
        Show();
        // Row 6 ends 280 below the top: 80 of the 200 pixels that can scroll.
        Assert.Equal(new Vector2(0f, 0.6f), _list.GetRelativeChildOffset(_scroll, 6));

        // One row of 40 pixels fits the viewport of 200, so nothing can scroll and the current
        // position is returned.
        Rows.Clear();
        Rows.Add(new SelectableRow("Z"));
        Assert.Equal(_scroll.normalizedPosition, _list.GetRelativeChildOffset(_scroll, 0));
    }

    /// <summary>
    /// A preferred height of -1 counts as not set, so the rect's 50 is used; 60 takes precedence
    /// over the rect.
    /// </summary>
    [Theory]
    [InlineData("-1", 50f)]
    [InlineData("60", 60f)]
    public void A_laid_out_template_is_measured_by_its_layout_elements_preferred_height_or_else_its_rect(string preferred, float size)
    {
        // The rect is raised from 40 to 50 so that the fallback cannot be mistaken for the usual
        // row height.
        var row = ListTemplates.Row
            .Replace("\"sizeDelta\": [200, 40]", "\"sizeDelta\": [200, 50]", StringComparison.Ordinal)
            .Replace("\"components\": [{\"type\": \"Image\"}", "\"components\": [{\"type\": \"VerticalLayoutGroup\"}, {\"type\": \"LayoutElement\", \"fields\": {\"preferredHeight\": " + preferred + "}}, {\"type\": \"Image\"}", StringComparison.Ordinal);

        Show(row);

        // The position after item 0 equals the length of one item.
        Assert.Equal(size, _scroller.GetScrollPositionForDataIndex(0, RecyclingListEdge.After));
        Assert.Equal(size * 10, _scroller.rectTransform.rect.height);
        // Four rows are in view at either size, as 200 / 50 is 4 and 200 / 60 is a little over 3.
        // Take leaves out any further cell at the edge.
        Assert.Equal(["A", "B", "C", "D"], Shown().Take(4));
    }

    /// <summary>A factory of one item bound to nothing.</summary>
    private sealed class SingleRow : ICollectionChildrenFactory
    {
        private readonly ObjectTemplate _template = ObjectTemplate.Parse("""{"name": "Cell", "rect": {"sizeDelta": [200, 40]}}""", "Cell");

        public int childCount => 1;

        /// <summary>
        /// The recycled list gets its cells through LoadPrototype and Bind, so a call to Create
        /// would fail the test.
        /// </summary>
        public IDisposableSceneObject Create(int index, Transform parent, int siblingIndex) => throw new NotSupportedException();

        public ObjectTemplate LoadPrototype(int index) => _template;

        /// <summary>
        /// The view is marked as not owning the cell's object, which belongs to the list.
        /// </summary>
        public ISceneObjectView Bind(SceneObject viewInstance, int index) => new SceneObjectView(viewInstance, isOwner: false);
    }
}
