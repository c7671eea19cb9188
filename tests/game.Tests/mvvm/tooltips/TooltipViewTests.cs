/*
 * Checks when a tooltip asks its view model to hide, by driving a simulated pointer or touch
 * across a scene. The constructor builds the view and counts hide requests in _hides; a test sets
 * the view's options, calls Bind, moves the pointer and compares the count. The count is never
 * reset, so each assertion includes the hides of the steps before it.
 */
using System.Numerics;
using System.Reactive.Disposables;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Tooltips;

/// <summary>A 200 by 100 tooltip in the middle of the 800 by 600 canvas, bound to a view model whose hides are counted.</summary>
public sealed class TooltipViewTests : IDisposable
{
    /// <summary>
    /// The tooltip covers x 300 to 500 and y 250 to 350, so this point is its centre and (100, 100)
    /// is clear of it.
    /// </summary>
    private static readonly Vector2 Inside = new(400f, 300f);
    private static readonly Vector2 Outside = new(100f, 100f);

    private readonly MvvmScene _scene = new();
    private readonly CompositeDisposable _container = new();
    private readonly TestTooltipViewModel _model = new();
    private readonly TooltipView _view;
    private int _hides;

    public TooltipViewTests()
    {
        var tooltip = SceneObject.CreateUI(_scene.Runtime, "Tooltip");
        tooltip.transform.SetParent(_scene.Canvas.transform, worldPositionStays: false);
        tooltip.rectTransform!.sizeDelta = new Vector2(200f, 100f);
        _view = tooltip.AddComponent<TooltipView>();
        _model.hide.Subscribe(_ => _hides++);
        _scene.Step();
    }

    public void Dispose()
    {
        // The bindings go first, while the scene they were bound in still exists.
        _container.Dispose();
        _scene.Dispose();
    }

    [Theory]
    // Within 5 pixels a press is a tap that hides on its release; beyond, the drag hides at once and its release adds nothing.
    [InlineData(5f, 0)]
    [InlineData(5.01f, 1)]
    public void On_button_up_a_tap_hides_on_its_release_and_a_drag_as_soon_as_it_travels_beyond_five_pixels(float travel, int hidesWhileHeld)
    {
        Bind();
        _scene.Pointer.MoveTo(Outside);
        _scene.Pointer.Press();
        // The move is straight along y, so the distance equals travel: from y 100 to 105 is still
        // a tap, to 105.01 already a drag.
        _scene.Pointer.MoveTo(Outside + new Vector2(0f, travel));
        Assert.Equal(hidesWhileHeld, _hides);

        _scene.Pointer.Release();
        Assert.Equal(1, _hides);
    }

    [Fact]
    public void The_release_of_the_tap_that_opened_the_tooltip_does_not_close_it()
    {
        _scene.Pointer.MoveTo(Outside);
        _scene.Pointer.Press();
        // Bound while the button is already down, so the view meets a release whose press came
        // before the binding.
        Bind();
        _scene.Pointer.Release();
        Assert.Equal(0, _hides);

        // A whole click then hides, which shows that the zero above did not come from a dead
        // binding.
        _scene.Pointer.Click(Outside);
        Assert.Equal(1, _hides);
    }

    [Fact]
    public void Hiding_only_on_taps_outside_ignores_a_tap_inside()
    {
        _view.hideIfClickedOutsideOnly = true;
        Bind();

        _scene.Pointer.Click(Inside);
        Assert.Equal(0, _hides);

        _scene.Pointer.Click(Outside);
        Assert.Equal(1, _hides);
    }

    [Fact]
    public void On_button_down_the_press_hides_and_manual_mode_never_does()
    {
        _view.hideMode = TooltipView.HideMode.OnButtonDown;
        Bind();
        _scene.Pointer.MoveTo(Outside);
        _scene.Pointer.Press();
        Assert.Equal(1, _hides);

        // Clear ends the first binding but leaves the container usable; after Dispose it would at
        // once dispose whatever the next Bind adds. The button is still held here, so the release
        // below ends the old press before a full click is tried.
        _container.Clear();
        _view.hideMode = TooltipView.HideMode.Manual;
        Bind();
        _scene.Pointer.Release();
        _scene.Pointer.Click(Outside);
        Assert.Equal(1, _hides);
    }

    [Fact]
    public void A_failed_layout_hides_only_when_so_set_and_an_unknown_mode_fails_the_bind()
    {
        _view.hideMode = TooltipView.HideMode.Manual;
        Bind();
        _view.OnLayoutFailed();
        Assert.Equal(0, _hides);
        // Set after Bind: the view reads this flag when the layout fails, not when it is bound.
        _view.hideIfLayoutFailed = true;
        _view.OnLayoutFailed();
        Assert.Equal(1, _hides);

        _view.hideMode = (TooltipView.HideMode)7;
        Assert.Equal("Unhandled enum 7", Assert.Throws<NotSupportedException>(Bind).Message);
    }

    [Fact]
    public void On_a_touch_device_the_first_touch_is_the_pointer_and_a_cancelled_touch_is_no_release_and_no_travel()
    {
        var input = _scene.Runtime.Input;
        input.touchSupported = true;
        Bind();
        // Finger id 4 shows that being the first touch does not depend on having id 0.
        input.SetTouch(4, Outside);
        _scene.Step();
        Assert.True(InputHelper.IsMouseDown());
        Assert.Equal(Outside, InputHelper.mousePosition);
        input.ReleaseTouch(4);
        _scene.Step();
        Assert.True(InputHelper.IsMouseUp());
        Assert.Equal(1, _hides);

        input.SetTouch(3, Inside);
        _scene.Step();
        input.CancelTouch(3);
        _scene.Step();
        Assert.False(InputHelper.IsMouseUp());
        // One more step without a touch: the position stays where the cancelled touch was, and the
        // count stays at the 1 of the first tap.
        _scene.Step();
        Assert.Equal(Inside, InputHelper.mousePosition);
        Assert.Equal(1, _hides);
    }

    /// <summary>
    /// Puts the subscriptions in _container, so that Clear or Dispose ends them.
    /// </summary>
    private void Bind() => _view.Bind(_model, _scene.Binder, _container);
}
