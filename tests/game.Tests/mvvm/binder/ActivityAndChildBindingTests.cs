/*
 * Exercises the binder calls that switch objects on and off, drive canvas groups, fill a parent
 * with a child view and react to buttons. Each test builds its objects in a fresh MvvmScene, binds
 * them, then pushes a value or plays the scripted pointer and inspects the result. Bindings that
 * hold a subscription add it to _container, so the tests also use that list to see whether
 * anything was bound and to end a binding.
 */
using System.Numerics;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Binder;

public sealed class ActivityAndChildBindingTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly List<IDisposable> _container = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The object is active exactly when value and invert differ: with invert true, a false value
    /// activates it and a true one hides it.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void An_object_is_active_when_the_value_differs_from_the_inversion(bool invert, bool value, bool active)
    {
        var target = new SceneObject(_scene.Runtime, "Target");
        var source = new Subject<bool>();
        _scene.Binder.BindActivityToObservableBool(source, target, invert, _container);

        source.OnNext(value);

        Assert.Equal(active, target.activeSelf);
    }

    [Fact]
    public void A_canvas_group_writes_only_the_flags_asked_for()
    {
        var group = SceneObject.CreateUI(_scene.Runtime, "Group", _scene.Canvas.transform).AddComponent<CanvasGroup>();

        _scene.Binder.BindCanvasGroupToBool(false, group, bindAlpha: true, bindInteractable: false, bindBlocksRaycasts: false, _container);

        // False sets alpha to 0, while the two flags not asked for keep the true they had on the
        // new group.
        Assert.Equal((0f, true, true), (group.alpha, group.interactable, group.blocksRaycasts));
        // A fixed bool leaves nothing to unsubscribe, so the list stays empty, yet a null
        // container is still refused.
        Assert.Empty(_container);
        Assert.Equal("container must not be null when binding " + group + " (Parameter 'container')",
            Assert.Throws<ArgumentNullException>(() => _scene.Binder.BindCanvasGroupToBool(true, group, true, true, true, null!)).Message);
    }

    [Fact]
    public void A_subview_canvas_group_without_a_view_model_is_hidden_and_bound_to_nothing()
    {
        var group = SceneObject.CreateUI(_scene.Runtime, "Row", _scene.Canvas.transform).AddComponent<CanvasGroup>();

        // The type argument must be spelled out, since a bare null gives the compiler nothing to
        // infer it from.
        _scene.Binder.BindSubviewCanvasGroupToProperty<RowViewModel?>(null, group, _container);

        Assert.Equal((0f, false), (group.alpha, group.interactable));
        Assert.Empty(_container);
    }

    [Fact]
    public void A_prototyped_child_reuses_one_instance_and_is_destroyed_at_once_when_the_binding_ends()
    {
        // The template has to be written before Resources.Load looks it up under the name without
        // its extension.
        _scene.Content.Write("Row.template", ViewTemplates.Row);
        var prototype = Resources.Load<ObjectTemplate>("Row")!.Instantiate(_scene.Canvas.transform);
        var parent = SceneObject.CreateUI(_scene.Runtime, "List", _scene.Canvas.transform).transform;
        var rows = new Subject<RowViewModel?>();
        _scene.Binder.BindPrototypedChildToObservable(rows, prototype, parent, _container);

        // A null view model makes no instance, so the parent is still empty before the first real
        // row.
        rows.OnNext(null);
        Assert.Equal(0, parent.childCount);
        rows.OnNext(new RowViewModel("A"));
        rows.OnNext(new RowViewModel("B"));
        // The second row is shown by the child already there: the count is 1 without a step in
        // between, and its label has moved from A to B.
        var instance = parent.GetChild(0).sceneObject;
        Assert.Equal(1, parent.childCount);
        Assert.Equal("B", instance.transform.Find("Label")!.sceneObject.GetComponent<Text>()!.text);

        _container.ForEach(d => d.Dispose());
        // One step after disposal is enough for the instance to be gone, with no waiting for a
        // longer removal.
        _scene.Step();
        Assert.True(instance.IsDestroyed);
    }

    [Fact]
    public void A_drag_over_a_button_delivers_each_steps_delta_and_moving_without_a_drag_nothing()
    {
        var image = SceneObject.CreateUI(_scene.Runtime, "Button", _scene.Canvas.transform).AddComponent<Image>();
        // The 200 unit width around x 400 covers 300 to 500, so both the plain move to 350 and the
        // drag from 400 to 440 stay over the button.
        image.rectTransform.sizeDelta = new Vector2(200, 200);
        var button = image.sceneObject.AddComponent<Button>();
        var deltas = new List<Vector2>();
        _scene.Binder.BindButtonToActionMouseMove(deltas.Add, button, _container);
        _scene.Step();

        _scene.Pointer.MoveTo(new Vector2(350, 300), frames: 3);
        Assert.Empty(deltas);
        _scene.Pointer.Drag(new Vector2(400, 300), new Vector2(440, 300), frames: 4);

        // The deltas are summed because the 40 units are spread over several frames. The total
        // holds however they are divided.
        Assert.Equal(40f, deltas.Sum(d => d.X));
        // This binding registers two disposables, and both are needed to end it.
        Assert.Equal(2, _container.Count);
    }

    [Fact]
    public void A_failing_click_action_is_published_when_observed_and_rethrown_to_the_click_otherwise()
    {
        var image = SceneObject.CreateUI(_scene.Runtime, "Button", _scene.Canvas.transform).AddComponent<Image>();
        var button = image.sceneObject.AddComponent<Button>();
        var errors = new List<Exception>();
        _scene.Binder.BindButtonToAction(() => throw new InvalidOperationException("boom"), button, _container);
        _scene.Step();

        // While somebody is subscribed to suppressedErrors, the exception goes there and the click
        // completes.
        using (_scene.Binder.suppressedErrors.Subscribe(errors.Add))
        {
            _scene.Pointer.Click(new Vector2(400, 300));
        }

        // The subscription has ended, so this failure is not added to errors, which keeps its
        // single entry. It goes back to the click, and the content log must hold a line with its
        // message.
        _scene.Pointer.Click(new Vector2(401, 300));

        Assert.Equal(["boom"], errors.Select(e => e.Message));
        Assert.Contains(_scene.Content.Log, line => line.Contains("boom"));
        Assert.Equal("reactiveCommand", Assert.Throws<ArgumentNullException>(() =>
            _scene.Binder.BindButtonToReactiveCommand(null!, button, _container)).ParamName);
    }
}
