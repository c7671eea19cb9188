/*
 * Tests binds that send or react to named markers, that mark a badge as shown once it has been
 * seen, and that lock a scroll view. A test configures a bind through its fixture, binds a
 * BadgeViewModel, then fires subjects or moves the item and steps the scene. Results are read from
 * the model's Calls list, from a subscription or from the component itself. Configuration has to
 * come before BindTo, because the binds take up their settings at that point.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost.UI;

namespace Game.Tests.Mvvm.Reflective;

public class MarkedAndBadgeBindTests
{
    public sealed class BadgeViewModel
    {
        public List<string> Calls { get; } = new();

        [ViewBindable]
        public string side { get; set; } = "left";

        [ViewBindable]
        public int? slot { get; set; } = 4;

        [ViewBindable]
        public Subject<Unit> tapped { get; } = new();

        [ViewBindable]
        public ReactiveCommand<Unit> markCommand { get; } = new();

        [ViewBindable]
        public Subject<bool> scrolling { get; } = new();

        [ViewBindable]
        public Subject<int> selected { get; } = new();

        [ViewBindable]
        public void MarkAsShowed() => Calls.Add("marked");
    }

    /// <summary>
    /// Renders the canvas through a camera and puts the item's anchors and pivot at the centre.
    /// With a single anchor point sizeDelta is the real size, so the item is 100 by 100 and
    /// anchoredPosition is the offset of its centre from its parent's centre.
    /// </summary>
    private static RectTransform StandInCamera(BindFixture fixture)
    {
        var canvas = fixture.Scene.Canvas.GetComponent<Canvas>()!;
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = new SceneObject(fixture.Scene.Runtime, "Camera").AddComponent<Camera>();
        var item = fixture.Item.rectTransform!;
        item.anchorMin = item.anchorMax = item.pivot = new Vector2(0.5f);
        item.sizeDelta = new Vector2(100f);
        return item;
    }

    [Fact]
    public void An_emitter_sends_its_marker_formatted_at_bind_time_and_a_marked_event_of_another_view_reacts()
    {
        using var fixture = new BindFixture();
        var bus = new Subject<string>();
        fixture.Scene.Binder.eventBus = bus;
        var heard = new List<string>();
        using var listening = bus.Subscribe(heard.Add);
        fixture.Bind<MarkedEventEmitterBind>(b => (b.markerName, b.emitterName, b.formatArgs) = ("{0}_{1}", "tapped", ["side", "slot"]));
        using var other = new BindFixture();
        // Both scenes share one bus; without this the second view would not hear the first. A
        // Subject does not replay, so the listener is bound before the first tap.
        other.Scene.Binder.eventBus = bus;
        other.Bind<MarkedEventBind>(b => (b.eventName, b.memberName) = ("left_4", "MarkAsShowed"));
        var listener = new BadgeViewModel();
        other.BindTo(listener);
        var emitter = new BadgeViewModel();
        fixture.BindTo(emitter);

        // The marker was formatted as "left_4" during BindTo, so changing side now does not alter
        // what the next two taps send.
        emitter.side = "right";
        emitter.tapped.OnNext(Unit.Default);
        emitter.tapped.OnNext(Unit.Default);
        fixture.Unbind();
        // Binding again formats the marker anew: side is now "right" and a null slot becomes empty
        // text, which gives "right_". The listener waits for "left_4" and so stays at two calls.
        emitter.slot = null;
        fixture.BindTo(emitter);
        emitter.tapped.OnNext(Unit.Default);

        Assert.Equal(["left_4", "left_4", "right_"], heard);
        Assert.Equal(["marked", "marked"], listener.Calls);
    }

    [Fact]
    public void A_marked_collection_keeps_the_first_value_of_a_marker_and_answers_none_for_absent_ones()
    {
        var collection = new TypedBinderMarkedCollection<string>();

        Assert.True(collection.TryAdd("coin", "first"));
        Assert.False(collection.TryAdd("coin", "second"));
        Assert.Equal("first", collection.Get("coin"));
        // Absent markers are treated differently by each call: TryGet answers null, a second
        // Remove does nothing, and Get throws.
        Assert.Null(collection.TryGet(""));
        collection.Remove("coin");
        collection.Remove("coin");
        Assert.Throws<KeyNotFoundException>(() => collection.Get("coin"));
    }

    /// <summary>
    /// Each path lists horizontal offsets of the item's centre. At 0 it is fully seen, at 380 it is
    /// partly out and at 500 it is gone. Leaving after being fully seen gives one mark and
    /// unbinding gives another, so 0, 380, 500 ends with 2, while 500, 380 was never fully seen and
    /// ends with 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, 1)]
    [InlineData(new[] { 0f, 380f }, 1)]
    [InlineData(new[] { 0f, 380f, 500f }, 2)]
    [InlineData(new[] { 500f, 380f }, 0)]
    public void A_badge_is_marked_when_it_leaves_the_screen_after_being_fully_seen_and_at_unbinding(float[] path, int marks)
    {
        using var fixture = new BindFixture();
        var item = StandInCamera(fixture);
        item.anchoredPosition = new Vector2(path[0], 0f);
        fixture.Bind<NotifyBadgeMarkAsShownByVisibilityBind>(b => b._propertyName = "MarkAsShowed");
        var viewModel = new BadgeViewModel();
        fixture.BindTo(viewModel);
        // These frames let the bind observe the start position; without them the item could move
        // away before it counted as seen.
        fixture.Scene.Step(2);

        foreach (var x in path.Skip(1))
        {
            item.anchoredPosition = new Vector2(x, 0f);
            fixture.Scene.Step();
        }

        var beforeUnbinding = viewModel.Calls.Count;
        fixture.Unbind();
        Assert.Equal(marks, viewModel.Calls.Count);
        // Splits the total by cause. A path starting at 0 gets one mark from unbinding itself, so
        // 0, 380, 500 must already have 2 - 1 = 1 before it, and 0, 380 must have none.
        Assert.Equal(marks - (path[0] == 0f ? 1 : 0), beforeUnbinding);
    }

    [Fact]
    public void A_list_item_dragged_out_of_its_scroll_view_is_marked_once()
    {
        using var fixture = new BindFixture();
        var item = StandInCamera(fixture);
        var runtime = fixture.Scene.Runtime;
        var scroll = SceneObject.CreateUI(runtime, "Scroll", fixture.Scene.Canvas.transform).AddComponent<ScrollRect>();
        scroll.rectTransform.sizeDelta = new Vector2(300f, 300f);
        var viewport = SceneObject.CreateUI(runtime, "Viewport", scroll.transform).rectTransform!;
        viewport.sizeDelta = new Vector2(300f, 300f);
        viewport.sceneObject.AddComponent<Image>();
        viewport.sceneObject.AddComponent<RectMask2D>();
        var content = SceneObject.CreateUI(runtime, "Content", viewport).rectTransform!;
        content.sizeDelta = new Vector2(300f, 300f);
        (scroll.viewport, scroll.content, scroll.horizontal, scroll.movementType, scroll.inertia) = (viewport, content, false, MovementType.Unrestricted, false);
        item.SetParent(content, worldPositionStays: false);
        item.anchoredPosition = Vector2.Zero;
        // Here the member is a command instead of a method, so marks are counted through a
        // subscription.
        fixture.Bind<NotifyBadgeMarkAsShownByVisibilityBind>(b => b._propertyName = "markCommand");
        var viewModel = new BadgeViewModel();
        var marks = 0;
        using var counting = viewModel.markCommand.Subscribe(_ => marks++);
        fixture.BindTo(viewModel);
        fixture.Scene.Pointer.Wait(2);

        // Drags the content up by about 220 with inertia off. The item's lower edge ends near 220
        // - 50 = 170, above the viewport's upper edge at 150, so the mask hides it completely.
        fixture.Scene.Pointer.Drag(new Vector2(400f, 300f), new Vector2(400f, 520f), frames: 10);
        fixture.Scene.Step(2);

        // Read while the view is still bound, so the mark comes from leaving the viewport and not
        // from unbinding.
        Assert.Equal(1, marks);
    }

    [Fact]
    public void A_scroll_help_bind_takes_one_lock_on_false_releases_it_on_true_and_fails_without_a_scroll_view()
    {
        using var fixture = new BindFixture();
        var scroll = fixture.Child<ScrollRect>("Scroll");
        fixture.Bind<ScrollRectHelpBind>(b => (b.scrollRect, b.memberEnableScroll) = (scroll, "scrolling"));
        var viewModel = new BadgeViewModel();
        fixture.BindTo(viewModel);

        viewModel.scrolling.OnNext(false);
        // The repeated false must not take a second lock, or the single true below would leave the
        // scroll view locked.
        viewModel.scrolling.OnNext(false);
        Assert.False(scroll.vertical);
        viewModel.scrolling.OnNext(true);
        Assert.True(scroll.vertical);

        using var missing = new BindFixture();
        missing.Bind<ScrollRectHelpBind>(b => b.memberEnableScroll = "scrolling");
        Assert.Equal("scrollRect must not be null when binding ScrollRectHelpBind", missing.FailureOf(new BadgeViewModel()).Message);
    }
}
