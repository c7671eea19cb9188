/*
 * Tests the binding between a selection model and a ChildrenList control. The constructor
 * instantiates the list from an inline template, selects index 2, binds, subscribes to the
 * selected element and steps a frame for the layout. The tests then change the model, click a row
 * or set the control's index, and check that both sides agree. Rows are copies of the template's
 * Row, which serves as the prototype.
 */
using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

public sealed class SelectionCollectionBindingTests : IDisposable
{
    /// <summary>
    /// The list hangs from the top centre of the canvas and stacks rows 40 high without stretching
    /// them, which fixes where a click must land. The label ignores raycasts, so the pointer hits
    /// the row's own image.
    /// </summary>
    private const string List = """
        {"name": "List", "rect": {"anchorMin": [0.5, 1], "anchorMax": [0.5, 1], "pivot": [0.5, 1], "sizeDelta": [200, 300]},
         "components": [{"type": "VerticalLayoutGroup", "fields": {"childControlHeight": false, "childForceExpandHeight": false}}, {"type": "ChildrenList"}],
         "children": [
           {"name": "Row", "rect": {"sizeDelta": [200, 40]},
            "components": [{"type": "Image"}, {"type": "Button", "fields": {"targetGraphic": "Row"}},
                           {"type": "SelectableRowView", "fields": {"label": "Row/Label", "button": "Row"}}],
            "children": [{"name": "Label", "rect": {}, "components": [{"type": "Text", "fields": {"raycastTarget": false}}]}]}
         ]}
        """;

    private readonly MvvmScene _scene = new();
    private readonly SelectionCollectionModel<SelectableRow> _model = new([new("A"), new("B"), new("C")]);
    private readonly List<IDisposable> _container = new();
    private readonly ChildrenList _list;
    private readonly SceneObject _prototype;

    public SelectionCollectionBindingTests()
    {
        var list = ObjectTemplate.Parse(List, "List").Instantiate(_scene.Canvas.transform);
        _list = list.GetComponent<ChildrenList>()!;
        _prototype = list.transform.Find("Row")!.sceneObject;
        // Set before the bind, so the control has to take its first selection from the model.
        _model.selectionIndex.Value = 2;
        _scene.Binder.BindSelectionCollection(_model, _list, _prototype, _container);
        // Added after the binding, which keeps the binding at _container[0], where the disposal
        // test looks for it.
        _container.Add(_model.SubscribeSelectedElement(false, null, null));
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Reads the labels in sibling order and skips inactive children, that is the prototype and any
    /// row waiting in the pool.
    /// </summary>
    private List<string> Shown() =>
        Enumerable.Range(0, _list.transform.childCount).Select(_list.transform.GetChild)
            .Where(c => c.sceneObject.activeSelf)
            .Select(c => c.Find("Label")!.sceneObject.GetComponent<Text>()!.text).ToList();

    [Fact]
    public void Each_item_gets_a_pooled_prototype_child_in_order_and_the_selection_is_the_models()
    {
        Assert.Equal(["A", "B", "C"], Shown());
        Assert.False(_prototype.activeSelf);
        Assert.Equal(2, _list.selectionIndex.Value);
        Assert.True(_model[2].isSelected.Value);

        var removed = _list.transform.GetChild(2).sceneObject;
        _model.RemoveAt(1);
        Assert.Equal(["A", "C"], Shown());
        _model.Insert(0, new SelectableRow("Z"));

        Assert.Equal(["Z", "A", "C"], Shown());
        // The object taken out by the removal is active again, because the inserted Z reused it
        // from the pool instead of a new copy.
        Assert.True(removed.activeSelf);
    }

    [Fact]
    public void A_click_on_a_row_selects_it_in_the_model_and_the_control_and_back()
    {
        // Rows lie top-down from the top of the screen: B is the second, 40..80 pixels below it.
        _scene.Pointer.Click(new Vector2(400, 600 - 60));
        // The click reaches the model through the row's select command, and the control's index
        // follows.
        Assert.Equal((1, 1), (_model.selectionIndex.Value, _list.selectionIndex.Value));
        Assert.True(_model[1].isSelected.Value);
        Assert.False(_model[2].isSelected.Value);

        // Checks the opposite directions in turn: control to model, then model to control, where
        // -1 stands for no selection.
        _list.selectionIndex.Value = 0;
        Assert.Equal(0, _model.selectionIndex.Value);
        _model.selectionIndex.Value = -1;
        Assert.Equal(-1, _list.selectionIndex.Value);
    }

    [Fact]
    public void Disposing_the_binding_drops_every_child_destroys_the_pool_and_stops_following()
    {
        // Collected before the disposal, as the list has no rows afterwards; the prototype is left
        // out because it must survive.
        var children = Enumerable.Range(0, _list.transform.childCount).Select(i => _list.transform.GetChild(i).sceneObject).Where(c => c != _prototype).ToList();

        _container[0].Dispose();
        // An item added after the disposal must not get a row, which the zero count below
        // confirms.
        _model.Add(new SelectableRow("late"));
        _scene.Step();

        Assert.Equal(0, _list.ChildrenCount);
        Assert.All(children, c => Assert.True(c.IsDestroyed));
        Assert.False(_prototype.IsDestroyed);
    }
}
