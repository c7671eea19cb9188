/*
 * Checks small UI components and services, most of them on elements placed under the canvas of one
 * MvvmScene, which xUnit creates anew for each test and disposes afterwards. Components that work
 * per frame are stepped before their result is read, while bindings and the tint setter act at
 * once.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.Ost.UI.Components;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Root.Widgets;

public sealed class WidgetTests : IDisposable
{
    private readonly MvvmScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private T Ui<T>(string name)
        where T : Component, new() => SceneObject.CreateUI(_scene.Runtime, name, _scene.Canvas.transform).AddComponent<T>();

    /// <summary>
    /// The cases sit just inside each end: at 0.005 the left button is already off and at 0.995 the
    /// right one is, so neither needs the scroll to reach exactly 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(0.005f, false, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(0.995f, true, false)]
    public void Threshold_buttons_switch_off_at_the_ends(float x, bool left, bool right)
    {
        using var model = new ScrollThresholdsViewModel();
        model.onScrollUpdated.OnNext(new Vector2(x, 0f));
        Assert.Equal((left, right), (model.leftBtn.CanExecute.Value, model.rightBtn.CanExecute.Value));
    }

    private sealed class Saturation(IObservable<float> saturation) : IGrayscalableViewModel
    {
        public IObservable<float> saturation { get; } = saturation;
    }

    [Fact]
    public void Grayscale_shares_one_copy_per_material_below_full_saturation_and_gives_the_own_back_at_one_or_more()
    {
        var shared = new Material("Shared");
        var (a, b) = (Ui<Image>("A"), Ui<Image>("B"));
        a.material = b.material = shared;
        var view = _scene.Canvas.AddComponent<GrayscaleView>();
        view.images = [a, b];
        // A BehaviorSubject replays its current value to a new subscriber, so Bind alone applies
        // 0.5 and the assertions need no frame step.
        var saturation = new System.Reactive.Subjects.BehaviorSubject<float>(0.5f);
        var bindings = new List<IDisposable>();
        view.Bind(new Saturation(saturation), _scene.Binder, bindings);

        Assert.NotSame(shared, a.material);
        // Both images began with the same material, so they must share one gray copy; a copy per
        // image would fail here.
        Assert.Same(a.material, b.material);
        Assert.Equal(0.5f, a.material.GetFloat(GrayscaleView.Saturation));
        // Values above 1 count as full saturation, so the image gets its own material back rather
        // than a copy set to 1.5.
        saturation.OnNext(1.5f);
        Assert.Same(shared, a.material);
    }

    [Fact]
    public void Tint_keeps_each_hue_and_moves_saturation_and_value_to_the_target()
    {
        var image = Ui<Image>("Image");
        image.color = new Color(1f, 0f, 0f, 0.5f);
        var holder = new SceneObject(_scene.Runtime, "Group");
        // While the holder is inactive, setting the tint must leave the image alone, which the
        // unchanged alpha of 0.5 shows. Activating it and stepping a frame applies the tint.
        holder.SetActive(false);
        var group = holder.AddComponent<UITintGroup>();
        group.target = new Color(0.25f, 0.5f, 0.5f, 1f);
        group.graphics = [image];
        group.tint = 0.5f;
        Assert.Equal(0.5f, image.color.a);
        group.tint = 0f;
        holder.SetActive(true);
        _scene.Step();

        // At tint 0 the colour stays pure red, but alpha is already 1 rather than the image's
        // former 0.5.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), image.color);
        group.tint = 1f;
        var at1 = image.color;
        // The target (0.25, 0.5, 0.5) has value 0.5 and saturation (0.5 - 0.25) / 0.5 = 0.5. Red
        // keeps its hue, so its red channel becomes 0.5 and the other two 0.5 * (1 - 0.5) = 0.25.
        Assert.Equal(0.5f, at1.r, 4);
        Assert.Equal(0.25f, at1.g, 4);
        Assert.Equal(0.25f, at1.b, 4);
        // Tint is held at 1, so 2 gives the same colour.
        group.tint = 2f;
        Assert.Equal(at1, image.color);
    }

    /// <summary>
    /// A density of 320 gives a threshold of 32 pixels, while a density of 0 gives 5 instead of a
    /// threshold of zero.
    /// </summary>
    [Theory]
    [InlineData(320f, 32)]
    [InlineData(0f, 5)]
    public void The_drag_threshold_follows_the_density(float dpi, int expected)
    {
        _scene.Runtime.Screen.dpi = dpi;
        var events = EventSystem.current!;
        events.sceneObject.AddComponent<DragTresholdSetter>();
        _scene.Step();
        Assert.Equal(expected, events.pixelDragThreshold);
    }

    [Fact]
    public void Screen_scroll_gives_slots_to_active_pages_only()
    {
        var pages = new[] { Ui<Image>("A"), Ui<Image>("B"), Ui<Image>("C") }.Select(i => i.rectTransform).ToArray();
        pages[1].sceneObject.SetActive(false);
        var scroll = _scene.Canvas.AddComponent<ScreenScroll>();
        scroll._screenRects = pages;
        _scene.Step();
        // anchorMin.X is the page's slot number. With B inactive, A takes slot 0 and C moves up to
        // slot 1, leaving no gap.
        Assert.Equal([0f, 1f], new[] { pages[0], pages[2] }.Select(p => p.anchorMin.X));

        // The page array is not assigned again, so the scroll has to notice the activation by
        // itself during the step; C then moves from slot 1 to 2.
        pages[1].sceneObject.SetActive(true);
        _scene.Step();
        Assert.Equal([0f, 1f, 2f], pages.Select(p => p.anchorMin.X));
        Assert.Equal(Vector2.Zero, pages[2].sizeDelta);
    }

    [Fact]
    public void Every_second_starts_with_minus_one_and_a_late_listener_sees_the_current_ticks()
    {
        var (first, late) = (new List<long>(), new List<long>());
        using var a = TimerUtility.EverySecond().Subscribe(first.Add);
        _scene.Step(130);
        using var b = TimerUtility.EverySecond().Subscribe(late.Add);
        _scene.Step(61);
        Assert.Equal([-1L, 0L, 1L, 2L], first);
        // The late listener gets its own -1 on subscribing but then hears 2, not 0, because the
        // tick count is shared and 0 and 1 had passed within the first 130 frames.
        Assert.Equal([-1L, 2L], late);
    }

    [Fact]
    public void Vibrate_records_one_request()
    {
        new VibrateService(_scene.Runtime.Device).Vibrate();
        Assert.Equal(1, _scene.Runtime.Device.vibrationRequests);
    }
}
