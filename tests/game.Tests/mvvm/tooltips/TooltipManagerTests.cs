/*
 * Covers a tooltip's life in TooltipManager, from the first show for a key to its disposal. Show
 * gets a view model from the factory and Observe passes it to listeners of an equal key; shows and
 * hides are counted, the last hide fires destroy, and onDestroyed then ends the view model and
 * sends listeners null. Some tests raise that signal by hand, others bind scene elements through
 * the binder. Successful Show and Hide calls run through OnMainThread, and the scene is stepped
 * where the outcome needs a frame.
 */
using System.Numerics;
using System.Reactive.Disposables;
using Game.Tests.Fixtures;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Tooltips;

public sealed class TooltipManagerTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly TooltipFactory _factory = new();
    /// <summary>
    /// Holds what the Key factory has made, in order, so its length tells whether a show reused a
    /// tooltip or made a new one.
    /// </summary>
    private readonly List<TestTooltipViewModel> _made = [];
    private readonly TooltipManager _manager;

    public TooltipManagerTests()
    {
        _factory.Register<Key>(_ => Made());
        _manager = new TooltipManager(_factory);
    }

    public void Dispose()
    {
        // The manager goes first, while the scene still exists. Some tests have already disposed
        // it, so this may be a repeated call.
        _manager.Dispose();
        _scene.Dispose();
    }

    [Fact]
    public void Shows_are_counted_and_only_the_last_hide_starts_the_disappearance()
    {
        var key = new Key(1);
        var observed = Observe(key);
        OnMainThread(() => _manager.Show(key));
        var tooltip = Assert.Single(_made);
        var (reopened, destroys) = (0, 0);
        tooltip.onReopen.Subscribe(_ => reopened++);
        tooltip.destroy.Subscribe(_ => destroys++);

        // A new Key with the same id equals the first, so this raises the count to 2 and reopens
        // the live tooltip without calling the factory.
        OnMainThread(() => _manager.Show(new Key(1)));
        // Takes the count from 2 to 1, so destroy must stay silent even after a frame.
        OnMainThread(() => tooltip.hide.Execute());
        _scene.Step();
        Assert.Equal((1, 0), (reopened, destroys));

        OnMainThread(() => tooltip.hide.Execute());
        Assert.Equal(1, destroys);

        // Shows and hides during the disappearance change nothing.
        OnMainThread(() => _manager.Show(key));
        OnMainThread(() => _manager.Hide(key));
        Assert.Equal((1, 1, 1), (_made.Count, reopened, destroys));

        // Signals that the disappearance is over. Only then is the view model disposed and null
        // sent, which frees the key for a fresh tooltip.
        OnMainThread(() => tooltip.onDestroyed.OnNext(default));
        _scene.Step();

        Assert.Equal([tooltip, null], observed);
        Assert.True(tooltip.IsDisposed);
        OnMainThread(() => _manager.Show(key));
        Assert.Equal(2, _made.Count);
    }

    [Fact]
    public void An_observer_that_comes_while_the_tooltip_is_live_hears_only_the_next_change()
    {
        var key = new Key(2);
        OnMainThread(() => _manager.Show(key));
        var observed = Observe(key);
        var other = Observe(new Key(3));

        // Observe does not replay a tooltip that is already live, and a reopening is no change for
        // it, so the list stays empty.
        OnMainThread(() => _manager.Show(key));
        Assert.Empty(observed);

        // Two shows were counted, so it takes two hides to start the disappearance.
        OnMainThread(() => _manager.Hide(key));
        OnMainThread(() => _manager.Hide(key));
        // Completing without a value must end the tooltip just as a value does.
        _made[0].onDestroyed.OnCompleted();
        _scene.Step();

        Assert.Equal([null], observed);
        Assert.Empty(other);
    }

    [Fact]
    public void A_factory_for_an_equal_key_wins_over_the_one_for_its_type_and_an_unknown_type_fails_out_of_show()
    {
        var special = new TestTooltipViewModel();
        Key? given = null;
        var registered = new Key(7);
        // The delegate is given the registered key, not the equal one passed to Create. Key 8
        // equals no registered key and falls back to the factory for its type.
        _factory.Register(registered, key =>
        {
            given = key;
            return special;
        });

        Assert.Same(special, _factory.Create(new Key(7)));
        Assert.Same(registered, given);
        Assert.NotSame(special, _factory.Create(new Key(8)));

        var error = Assert.Throws<ArgumentException>(() => _manager.Show(new Unknown()));
        Assert.StartsWith("Tooltip factory is not registered for context of type 'Unknown'", error.Message);
        // The constructor already registered a factory for Key, and a second one for the type is
        // refused, not swapped in.
        Assert.Throws<ArgumentException>(() => _factory.Register<Key>(_ => special));
    }

    [Fact]
    public void Disposing_ends_pending_hides_quietly_and_a_second_dispose_does_nothing()
    {
        var key = new Key(4);
        var observed = Observe(key);
        OnMainThread(() => _manager.Show(key));
        // Starts the disappearance, but onDestroyed is never signalled, so the tooltip is still
        // waiting to end when the manager is disposed.
        OnMainThread(() => _manager.Hide(key));

        _manager.Dispose();
        _manager.Dispose();
        _scene.Step(2);

        // No closing null follows here, unlike after a normal end, though the view model is
        // disposed all the same.
        Assert.Equal([_made[0]], observed);
        Assert.True(_made[0].IsDisposed);
        OnMainThread(() => _manager.Show(key));
        Assert.Single(_made);
    }

    [Fact]
    public void An_origin_that_turns_active_after_the_manager_closed_shows_nothing_and_raises_nothing()
    {
        var layer = Element("Tooltips", _scene.Canvas.transform, new Vector2(800f, 600f));
        _scene.Binder.tooltipsLayer = layer;
        var origin = Element("Origin", _scene.Canvas.transform, new Vector2(100f, 40f));
        // Inactive before the bind is made, so the origin first turns active when the manager is
        // already disposed.
        origin.sceneObject.SetActive(false);
        var key = new Key(6);
        using var screen = Bind(key, Element("Tooltip", null, new Vector2(120f, 60f)), origin);

        _manager.Dispose();
        origin.sceneObject.SetActive(true);
        _scene.Step(2);

        Assert.DoesNotContain(_scene.Content.Log, line => line.StartsWith("Exception", StringComparison.Ordinal));
        Assert.Equal(0, layer.childCount);
    }

    [Fact]
    public void A_tooltip_whose_screen_closes_during_its_disappearance_opens_again()
    {
        var layer = Element("Tooltips", _scene.Canvas.transform, new Vector2(800f, 600f));
        // Anchors in opposite corners with a zero sizeDelta stretch the layer over the whole
        // canvas, replacing the size given above.
        layer.anchorMin = Vector2.Zero;
        layer.anchorMax = Vector2.One;
        layer.sizeDelta = Vector2.Zero;
        _scene.Binder.tooltipsLayer = layer;
        var origin = Element("Origin", _scene.Canvas.transform, new Vector2(100f, 40f));
        var prototype = Element("Tooltip", null, new Vector2(120f, 60f));
        // Still playing after the hide, which keeps the tooltip in its disappearance until the
        // screen closes on it.
        prototype.sceneObject.AddComponent<ScriptedDestroy>();
        prototype.sceneObject.AddComponent<TooltipView>().hideMode = TooltipView.HideMode.Manual;
        var key = new Key(5);
        var screen = Bind(key, prototype, origin);
        OnMainThread(() => _manager.Show(key));
        _scene.Step();
        OnMainThread(() => _manager.Hide(key));
        _scene.Step();
        Assert.True(layer.GetChild(0).GetComponent<ScriptedDestroy>()!.isPlaying);

        // Ends the binding while the view is still playing. The manager must be released from its
        // wait here, or the key would stay in its disappearance and the next Show would change
        // nothing.
        screen.Dispose();
        _scene.Step(2);

        using var reopened = Bind(key, prototype, origin);
        OnMainThread(() => _manager.Show(key));
        _scene.Step();
        // Two view models but a single child in the layer: the first view is gone and the second
        // has been placed.
        Assert.Equal(2, _made.Count);
        Assert.Equal(1, layer.childCount);
        Assert.True(_made[0].IsDisposed);
    }

    /// <summary>
    /// Disposing the returned container ends the binding, which is how a test closes a screen.
    /// </summary>
    private CompositeDisposable Bind(TooltipContext key, RectTransform prototype, RectTransform origin)
    {
        var container = new CompositeDisposable();
        _scene.Binder.BindTooltipToObservable(_manager.Observe(key), prototype, origin, [TooltipRelativeSide.Bottom], container);
        // The binding follows the stream from the next frame, once it has seen the origin active.
        _scene.Step();
        return container;
    }

    /// <summary>
    /// A null parent leaves the element outside the canvas, which is how the tooltip prototypes are
    /// made.
    /// </summary>
    private RectTransform Element(string name, Transform? parent, Vector2 size)
    {
        var rect = SceneObject.CreateUI(_scene.Runtime, name).rectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>
    /// A null entry means that the tooltip has ended, so the list reads as the history of one key.
    /// </summary>
    private List<ITooltipViewModel?> Observe(TooltipContext key)
    {
        var observed = new List<ITooltipViewModel?>();
        _manager.Observe(key).Subscribe(observed.Add);
        return observed;
    }

    private TestTooltipViewModel Made()
    {
        var made = new TestTooltipViewModel();
        _made.Add(made);
        return made;
    }

    /// <summary>
    /// Run takes a function with a result, so the 0 only fills that place.
    /// </summary>
    private void OnMainThread(Action call) => MainThreadCall.Run(_scene.Runtime, () =>
    {
        call();
        return 0;
    });

    /// <summary>
    /// Keys with the same id are equal, so a test can show with one instance and observe with
    /// another.
    /// </summary>
    private sealed class Key(int id) : TooltipContext(id);

    private sealed class Unknown() : TooltipContext();
}
