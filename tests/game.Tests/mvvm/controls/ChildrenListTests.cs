/*
 * Builds a scroll view from a template, binds its ChildrenList to the rows of a RowsViewModel, and
 * checks that children, selection and scroll offsets follow the model. Show builds and binds the
 * list and must run before anything reads _list or _scroll; tests then change Rows and read the
 * labels back through Shown, which steps the scene first. The theories run with both sources of
 * children, a prototype copied into the list and the row template.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

/// <summary>A children list in a scroll view, fed by a collection bind from a view model's rows.</summary>
public sealed class ChildrenListTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    /// <summary>
    /// Receives the disposables that Bind creates; disposing them is how a test unbinds the list
    /// and sees it emptied.
    /// </summary>
    private readonly List<IDisposable> _container = new();
    private readonly RowsViewModel _model = new("A", "B", "C");
    private ScrollRect _scroll = null!;
    private ChildrenList _list = null!;

    /// <summary>
    /// Without a prototype the rows are made from this content entry, so it has to be written
    /// before Show binds the model.
    /// </summary>
    public ChildrenListTests() => _scene.Content.Write("SelectableRow.template", ListTemplates.Row);

    public void Dispose() => _scene.Dispose();

    private SelectionCollectionModel<SelectableRow> Rows => _model.rows;

    /// <summary>The list, with a prototype beside it (copied into the list) or with children made from the row template.</summary>
    private void Show(bool prototyped)
    {
        // The prototype is the row template renamed to Proto and spliced in as a sibling of List.
        // Component references resolve from the root of the whole template, so "Label" becomes
        // "Proto/Label", and the empty reference, which meant the row itself, becomes "Proto". The
        // splice relies on "children": [ occurring once in ChildrenScroll, since Replace acts on
        // every match.
        var template = prototyped
            ? ListTemplates.ChildrenScroll
                .Replace("\"propertyName\": \"rows\"", "\"propertyName\": \"rows\", \"prototype\": \"Proto\"", StringComparison.Ordinal)
                .Replace("\"children\": [", "\"children\": [" + ListTemplates.Row.Replace("\"name\": \"Row\"", "\"name\": \"Proto\"", StringComparison.Ordinal)
                    .Replace("\"label\": \"Label\"", "\"label\": \"Proto/Label\"", StringComparison.Ordinal)
                    .Replace("\"targetGraphic\": \"\"", "\"targetGraphic\": \"Proto\"", StringComparison.Ordinal)
                    .Replace("\"button\": \"\"", "\"button\": \"Proto\"", StringComparison.Ordinal) + ",", StringComparison.Ordinal)
            : ListTemplates.ChildrenScroll;
        var root = ObjectTemplate.Parse(template, "Scroll").Instantiate(_scene.Canvas.transform);
        _scroll = root.GetComponent<ScrollRect>()!;
        _list = root.transform.Find("List")!.sceneObject.GetComponent<ChildrenList>()!;
        // Set before the binding exists, so a list that shows 2 afterwards must have taken its
        // selection from the model.
        Rows.selectionIndex.Value = 2;
        _scene.Binder.Bind(_model, root, _container);
        _scene.Step();
    }

    /// <summary>The labels of the active children in order, once the frame has destroyed the dropped ones.</summary>
    private List<string> Shown()
    {
        _scene.Step();
        // Inactive children are skipped because a prototyped child that was dropped stays under
        // the list, switched off, for reuse.
        return Enumerable.Range(0, _list.transform.childCount).Select(_list.transform.GetChild)
            .Where(c => c.sceneObject.activeSelf)
            .Select(c => c.Find("Label")!.sceneObject.GetComponent<Text>()!.text).ToList();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_list_follows_adds_removes_replacements_and_resets_and_the_selection_both_ways(bool prototyped)
    {
        Show(prototyped);
        Assert.Equal(["A", "B", "C"], Shown());
        Assert.Equal(2, _list.selectionIndex.Value);

        // One change a frame: a fabricated child that goes keeps its place until the frame ends.
        Rows.Add(new SelectableRow("D"));
        Rows.RemoveAt(0);
        Assert.Equal(["B", "C", "D"], Shown());
        Rows[1] = new SelectableRow("X");
        Assert.Equal(["B", "X", "D"], Shown());
        Assert.Equal(3, _list.ChildrenCount);

        // The reset and the add share a frame, so Q arrives before any destruction of the old rows
        // has taken effect.
        Rows.Clear();
        Rows.Add(new SelectableRow("Q"));
        Assert.Equal(["Q"], Shown());

        _list.selectionIndex.Value = 0;
        Assert.Equal(0, Rows.selectionIndex.Value);
        Rows.selectionIndex.Value = -1;
        Assert.Equal(-1, _list.selectionIndex.Value);

        _container.ForEach(d => d.Dispose());
        Assert.Empty(Shown());
        Assert.Equal(0, _list.ChildrenCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_removed_and_one_inserted_in_the_same_frame_land_where_the_model_has_them(bool prototyped)
    {
        Show(prototyped);

        // The model goes from A B C to B C, then B X C, then B X Y. A removed child may still
        // occupy its sibling place during these steps, so a model index need not equal a sibling
        // index.
        Rows.RemoveAt(0);
        Rows.Insert(1, new SelectableRow("X"));
        Rows[2] = new SelectableRow("Y");

        Assert.Equal(["B", "X", "Y"], Shown());
    }

    [Fact]
    public void Setting_no_factory_fails_naming_it_and_changes_nothing()
    {
        Show(prototyped: false);

        // The null factory is refused before any state changes: the three children remain, and the
        // binding still delivers the next add.
        Assert.Equal("childrenFactory", Assert.Throws<ArgumentNullException>(() => _list.SetChildren(null!)).ParamName);
        Assert.Equal(3, _list.ChildrenCount);
        Rows.Add(new SelectableRow("D"));
        Assert.Equal(["A", "B", "C", "D"], Shown());
    }

    [Fact]
    public void A_replacement_is_made_before_the_old_child_goes_so_the_pool_cannot_hand_back_the_replaced_object()
    {
        Show(prototyped: true);
        var replaced = _list.transform.GetChild(1).sceneObject;

        Rows[1] = new SelectableRow("X");

        Assert.False(replaced.activeSelf);
        Assert.Equal(["A", "X", "C"], Shown());
        // The fourth row takes the pooled object that held B, which shows that it was switched off
        // and kept, not destroyed.
        Rows.Add(new SelectableRow("D"));
        Assert.True(replaced.activeSelf);
    }

    [Fact]
    public void A_copy_of_a_filled_list_has_its_own_selection_and_no_children()
    {
        Show(prototyped: false);

        var copy = EngineObject.Instantiate(_list.sceneObject, _scene.Canvas.transform).GetComponent<ChildrenList>()!;
        // The copy gets a different index from the source's 2, so a selection property shared
        // between them would show up below.
        copy.selectionIndex.Value = 1;
        copy.ResetChildren();

        Assert.Equal(0, copy.ChildrenCount);
        Assert.Equal(2, _list.selectionIndex.Value);
        Assert.Equal(["A", "B", "C"], Shown());
    }

    [Fact]
    public void Smooth_scrolling_is_needed_only_for_a_child_of_a_laid_out_list_in_a_scrolling_view()
    {
        Show(prototyped: false);
        Assert.True(_list.NeedSmoothScroll(_scroll, 0));
        // Indices -1 and 3 lie just outside the valid range of 0 to 2.
        Assert.False(_list.NeedSmoothScroll(_scroll, -1));
        Assert.False(_list.NeedSmoothScroll(_scroll, 3));

        // The template already turns horizontal scrolling off, so the view now scrolls on neither
        // axis.
        _scroll.vertical = false;
        Assert.False(_list.NeedSmoothScroll(_scroll, 0));
        _scroll.vertical = true;
        // Destroyed immediately, so the layout group is gone by the next line without a scene
        // step.
        EngineObject.DestroyImmediate(_list.GetComponent<VerticalLayoutGroup>()!);
        Assert.False(_list.NeedSmoothScroll(_scroll, 0));
    }

    [Fact]
    public void A_childs_offset_centres_it_in_the_viewport_and_is_the_current_position_once_it_is_centred()
    {
        // Seven rows on top of the initial three give 10 * 40 = 400 pixels, twice the viewport,
        // which leaves 200 to scroll.
        for (var i = 0; i < 7; i++)
        {
            Rows.Add(new SelectableRow("R" + i));
        }

        Show(prototyped: false);
        Assert.Equal(400f, ((RectTransform)_list.transform).rect.height);

        // Row 5 spans 200..240 below the top; centring it scrolls 120 of the 200 hidden pixels.
        var offset = _list.GetRelativeChildOffset(_scroll, 5);
        Assert.Equal(_scroll.horizontalNormalizedPosition, offset.X);
        Assert.Equal(0.4f, offset.Y, 5);
        _scroll.normalizedPosition = offset;
        // Asking again from the new position gives the same value, so the result does not depend
        // on where the view stands.
        Assert.Equal(0.4f, _list.GetRelativeChildOffset(_scroll, 5).Y, 5);
        // Row 0 is centred at 20 and the viewport at 100, so the offset is 1 + 80 / 200 = 1.4. The
        // result is not clamped to the range 0 to 1.
        Assert.Equal(1.4f, _list.GetRelativeChildOffset(_scroll, 0).Y, 5);
    }
}
