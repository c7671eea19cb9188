/*
 * Checks how a binder shows, places and removes a tooltip beside an origin. The constructor builds
 * a layer, an origin and a prototype in an MvvmScene. Most tests add components to the prototype,
 * bind it to an observable, step frames, and then inspect the copy that appears under the layer
 * through Instance. Components must be on the prototype before a copy is made from it, because the
 * assertions look for them on the copy. One test skips the stream and runs the placement directly
 * on the prototype.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

/// <summary>Tooltips on the 800 by 600 test canvas: a full-size layer and a 100 by 40 origin hanging 10 units below the top centre.</summary>
public sealed class TooltipBindingTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    /// <summary>
    /// Holds the subscriptions the bindings register. Disposing it in the middle of a test ends the
    /// bindings while the scene is still alive.
    /// </summary>
    private readonly CompositeDisposable _container = new();
    private readonly RectTransform _layer;
    private readonly RectTransform _origin;
    private readonly RectTransform _prototype;

    public TooltipBindingTests()
    {
        // Anchors at opposite corners with a zero sizeDelta make the layer fill the canvas, so
        // layer coordinates follow the screen size.
        _layer = Rect("Tooltips", _scene.Canvas.transform, Vector2.Zero, Vector2.One, Vector2.Zero);
        _origin = Rect("Origin", _scene.Canvas.transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(100f, 40f));
        // The centre lies 30 units below the top edge and the height is 40, so on the 800 by 600
        // canvas the origin covers x 350 to 450 and y 550 to 590. The expected corners in Sides
        // follow from these numbers.
        _origin.anchoredPosition = new Vector2(0f, -30f);
        // The prototype has no parent, so it stays outside the layer and Instance never returns it
        // by mistake.
        _prototype = Rect("Tooltip", null, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200f, 100f));
        _scene.Binder.tooltipsLayer = _layer;
    }

    public void Dispose()
    {
        // The bindings end first, while the scene objects they refer to still exist.
        _container.Dispose();
        _scene.Dispose();
    }

    /// <summary>
    /// Looks up the first child afresh on each read, and gives null when the layer is empty. A test
    /// that needs a tooltip after its removal or replacement must keep the result in a local first.
    /// </summary>
    private RectTransform? Instance => _layer.childCount == 0 ? null : (RectTransform)_layer.GetChild(0);

    // The expected lower-left corner of the 200 by 100 tooltip in the layer; beside the origin it is clamped below the top.
    public static TheoryData<int, int, TooltipRelativeSide[], float, float> Sides => new()
    {
        // No room above the origin: the next side in the list that fits is taken.
        { 800, 600, [TooltipRelativeSide.Top, TooltipRelativeSide.Bottom], 300f, 450f },
        { 1280, 720, [TooltipRelativeSide.Top, TooltipRelativeSide.Bottom], 540f, 570f },
        { 800, 600, [TooltipRelativeSide.Top, TooltipRelativeSide.Right, TooltipRelativeSide.Bottom], 450f, 500f },
        { 800, 600, [TooltipRelativeSide.Left, TooltipRelativeSide.Bottom], 150f, 500f },
        // On a narrow screen there is no room beside the origin either.
        { 420, 600, [TooltipRelativeSide.Left, TooltipRelativeSide.Right, TooltipRelativeSide.Bottom], 110f, 450f },
    };

    /// <summary>
    /// Worked rows: at 800 by 600, Top would need 590 + 100 = 690 units of height, so Bottom is
    /// taken at x = 400 - 100 = 300 and y = 550 - 100 = 450. Right starts at x = 450, and its
    /// centred y of 520 is clamped to 600 - 100 = 500. At a width of 420 the origin covers 160 to
    /// 260: Left has only 160 of the 200 units needed, and Right would end at 460.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sides))]
    public void A_tooltip_goes_to_the_first_allowed_side_with_room(int width, int height, TooltipRelativeSide[] sides, float x, float y)
    {
        // The size is set before binding so that the first placement already sees it. The origin
        // hangs from the top centre and moves along with the screen.
        _scene.Runtime.Screen.width = width;
        _scene.Runtime.Screen.height = height;
        _prototype.sceneObject.AddComponent<CountingTooltipView>();
        _scene.Binder.BindTooltipToObservable(Observable.Return(new TestTooltipViewModel()), _prototype, _origin, sides, _container);
        _scene.Step(2);

        var placed = TooltipLayoutUtility.CalculateRelativeRect(Instance!, _layer);
        Assert.Equal(new Rect(x, y, 200f, 100f), placed);
        // A side that is passed over on the way to one that fits doesn't count as a failed layout.
        Assert.Equal(0, Instance!.GetComponent<CountingTooltipView>()!.layoutFailures);
    }

    /// <summary>
    /// Top is the only side allowed and lacks the room, so no placement can succeed. Three frames
    /// with unchanged geometry must give one report, not three.
    /// </summary>
    [Fact]
    public void No_side_that_fits_reports_once_per_geometry_change_and_leaves_the_tooltip_where_it_was()
    {
        _prototype.sceneObject.AddComponent<CountingTooltipView>();
        _scene.Binder.BindTooltipToObservable(Observable.Return(new TestTooltipViewModel()), _prototype, _origin, [TooltipRelativeSide.Top], _container);
        _scene.Step(3);
        var view = Instance!.GetComponent<CountingTooltipView>()!;
        var position = Instance.anchoredPosition;
        Assert.Equal(1, view.layoutFailures);

        // Moving the origin by 5 units changes the geometry without making room above it. That
        // allows exactly one more report, and the tooltip must not follow the origin.
        _origin.anchoredPosition = new Vector2(5f, -30f);
        _scene.Step(3);

        Assert.Equal((2, position), (view.layoutFailures, Instance.anchoredPosition));
    }

    /// <summary>
    /// The layout adds 10 units of height on each call, so the size never settles and only a limit
    /// on the rounds can end the pass. Three calls take the height from 100 to 130. No frame is
    /// stepped, so all the rounds run inside the LayoutTooltipAtOrigin call.
    /// </summary>
    [Fact]
    public void A_side_layout_that_resizes_the_tooltip_gets_at_most_three_placement_rounds_per_pass()
    {
        var layout = _prototype.sceneObject.AddComponent<GrowingTooltipLayout>();
        _prototype.sceneObject.AddComponent<CountingTooltipView>();
        using var placement = TypedBinder.LayoutTooltipAtOrigin(_layer, _prototype.GetComponent<RectTransform>()!, _origin, [TooltipRelativeSide.Bottom], null);

        Assert.Equal(3, layout.calls);
    }

    [Fact]
    public void The_tooltip_goes_while_the_origin_is_inactive_and_a_new_one_comes_with_it()
    {
        _prototype.sceneObject.AddComponent<CountingTooltipView>();
        // A BehaviorSubject doesn't complete and hands its current value to a new subscriber, so
        // the same model is still available when the origin becomes active again.
        _scene.Binder.BindTooltipToObservable(new BehaviorSubject<TestTooltipViewModel?>(new TestTooltipViewModel()), _prototype, _origin, [TooltipRelativeSide.Bottom], _container);
        _scene.Step();
        var first = Instance;

        _origin.sceneObject.SetActive(false);
        _scene.Step();
        Assert.Null(Instance);

        _origin.sceneObject.SetActive(true);
        _scene.Step();
        Assert.NotNull(Instance);
        // The second tooltip must be a new object, not the first one shown again.
        Assert.NotSame(first, Instance);
    }

    [Fact]
    public void A_second_view_model_replaces_the_tooltip_at_once_without_its_disappearance()
    {
        var destroy = _prototype.sceneObject.AddComponent<ScriptedDestroy>();
        _prototype.sceneObject.AddComponent<CountingTooltipView>();
        var models = new Subject<TestTooltipViewModel?>();
        _scene.Binder.BindTooltipToObservable(models, _prototype, _origin, [TooltipRelativeSide.Bottom], _container);
        _scene.Step();
        models.OnNext(new TestTooltipViewModel());
        var first = Instance!;

        // No frame is stepped between this value and the assertions, so the first tooltip has to
        // be destroyed and its successor created within OnNext.
        models.OnNext(new TestTooltipViewModel());

        Assert.True(first.IsDestroyed);
        Assert.Equal(1, _layer.childCount);
        Assert.False(destroy.isPlaying);
    }

    [Fact]
    public void Destroy_plays_the_disappearance_then_reports_it_once()
    {
        _prototype.sceneObject.AddComponent<ScriptedDestroy>();
        _prototype.sceneObject.AddComponent<CountingTooltipView>();
        var model = new TestTooltipViewModel();
        var destroyed = 0;
        model.onDestroyed.Subscribe(_ => destroyed++);
        _scene.Binder.BindTooltipToObservable(Observable.Return(model), _prototype, _origin, [TooltipRelativeSide.Bottom], _container);
        _scene.Step();
        // This is the copy's own component. The one added to the prototype is a different object,
        // and finishing that one would not end this disappearance.
        var player = Instance!.GetComponent<ScriptedDestroy>()!;

        model.destroy.OnNext(default);
        _scene.Step();
        // The end must not be reported while the task returned by PlayDestroy is still pending.
        Assert.Equal((true, 0), (player.isPlaying, destroyed));

        player.Finish();
        // Finish only completes the task. The frame gives the code waiting on it a chance to run
        // before the count is checked.
        _scene.Step();
        Assert.Equal(1, destroyed);
    }

    /// <summary>
    /// ScriptedDestroy completes only through Finish or cancellation, and Finish isn't called here.
    /// The tooltip therefore has to go without waiting for the disappearance to play out.
    /// </summary>
    [Fact]
    public void Disposing_while_the_disappearance_plays_destroys_the_tooltip_at_once_and_reports_its_end()
    {
        _prototype.sceneObject.AddComponent<ScriptedDestroy>();
        _prototype.sceneObject.AddComponent<CountingTooltipView>();
        var model = new TestTooltipViewModel();
        var destroyed = 0;
        model.onDestroyed.Subscribe(_ => destroyed++);
        _scene.Binder.BindTooltipToObservable(Observable.Return(model), _prototype, _origin, [TooltipRelativeSide.Bottom], _container);
        _scene.Step();
        // Kept in a local because the layer no longer holds the tooltip once it is destroyed.
        var instance = Instance!;
        model.destroy.OnNext(default);

        _container.Dispose();
        _scene.Step();

        // The end is reported so that a manager lets the key go.
        Assert.Equal((true, 1), (instance.IsDestroyed, destroyed));
    }

    [Fact]
    public void The_bool_form_shows_one_tooltip_for_true_true_and_removes_it_for_false()
    {
        _prototype.sceneObject.AddComponent<CountingTooltipView>();
        var active = new Subject<bool>();
        _scene.Binder.BindTooltipActivityToObservable(active, _prototype, _origin, [TooltipRelativeSide.Bottom], _container);
        _scene.Step();
        active.OnNext(true);
        var shown = Instance;
        active.OnNext(true);

        Assert.Same(shown, Instance);
        // Same alone would also accept two nulls, so this proves that a tooltip was really there.
        Assert.NotNull(shown);

        active.OnNext(false);
        Assert.Null(Instance);
    }

    /// <summary>
    /// TooltipDataView is neither an ITooltipView nor a DestroyTooltipBase, so both roles are open
    /// and the copy must receive DestroyTooltipImmediately and TooltipView.
    /// </summary>
    [Fact]
    public void A_template_without_tooltip_view_or_disappearance_gets_the_default_ones()
    {
        _prototype.sceneObject.AddComponent<TooltipDataView>();
        var model = new TestTooltipViewModel();
        var hidden = 0;
        var destroyed = 0;
        model.hide.Subscribe(_ => hidden++);
        model.onDestroyed.Subscribe(_ => destroyed++);
        _scene.Binder.BindTooltipToObservable(Observable.Return(model), _prototype, _origin, [TooltipRelativeSide.Top], _container);
        _scene.Step();

        Assert.NotNull(Instance!.GetComponent<DestroyTooltipImmediately>());
        Assert.NotNull(Instance.GetComponent<TooltipView>());
        // Top has no room here, yet the default view must not answer the failed layout by hiding
        // the model.
        Assert.Equal(0, hidden);
        model.destroy.OnNext(default);
        // No step is needed: the default disappearance finishes within the call that asks for it.
        Assert.Equal(1, destroyed);
    }

    /// <summary>
    /// Each call leaves the arguments that are checked later null as well, so the reported name
    /// shows which check comes first: prototype, viewModel, container, then origin.
    /// </summary>
    [Fact]
    public void Arguments_are_checked_in_order()
    {
        var binder = _scene.Binder;
        var models = Observable.Return(new TestTooltipViewModel());
        TooltipRelativeSide[] sides = [TooltipRelativeSide.Top];

        Assert.Equal("prototype", Assert.Throws<ArgumentNullException>(() => binder.BindTooltipToObservable<TestTooltipViewModel>(null!, null!, null!, sides, null!)).ParamName);
        Assert.Equal("viewModel", Assert.Throws<ArgumentNullException>(() => binder.BindTooltipToObservable<TestTooltipViewModel>(null!, _prototype, null!, sides, null!)).ParamName);
        Assert.Equal("container", Assert.Throws<ArgumentNullException>(() => binder.BindTooltipToObservable(models, _prototype, null!, sides, null!)).ParamName);
        Assert.Equal("origin", Assert.Throws<ArgumentNullException>(() => binder.BindTooltipToObservable(models, _prototype, null!, sides, _container)).ParamName);
        Assert.Equal("isActive", Assert.Throws<ArgumentNullException>(() => binder.BindTooltipActivityToObservable(null!, _prototype, _origin, sides, _container)).ParamName);
        // A refused call must not leave a subscription behind in the container.
        Assert.Empty(_container);
    }

    /// <summary>
    /// Sets the parent before the anchors and size, with worldPositionStays off so that no earlier
    /// world position is carried over. When both anchors are the same point, size is the real size;
    /// when they span the parent, it is the difference from the parent's size.
    /// </summary>
    private RectTransform Rect(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var rect = SceneObject.CreateUI(_scene.Runtime, name).rectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = size;
        return rect;
    }
}
