/*
 * Checks that a combined button graphic passes its colour fades on to a list of images, records
 * the last fade and can apply it again at once. One test drives it through a real button press
 * over several frames; the other calls the fade directly.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.PackagesEx.UIControls;

namespace Game.Tests.Ui.Root.Device;

public sealed class ButtonGraphicsCombineTests : IDisposable
{
    /// <summary>
    /// The alpha of 0.8 differs from the images' own 1, so a fade with alpha can be told from one
    /// without.
    /// </summary>
    private static readonly Color Pressed = new(0.5f, 0.5f, 0.5f, 0.8f);

    private readonly MvvmScene _scene = new();
    private readonly ButtonGraphicsCombine _combine;
    private readonly Image _first;
    private readonly Image _second;

    public ButtonGraphicsCombineTests()
    {
        _combine = Element("Button").AddComponent<ButtonGraphicsCombine>();
        _first = Element("First", _combine.transform).AddComponent<Image>();
        _second = Element("Second", _combine.transform).AddComponent<Image>();
        // The null in the middle checks that an unset entry is skipped and does not stop the fade
        // before the second image.
        _combine.images = [_first, null, _second];
    }

    public void Dispose() => _scene.Dispose();

    private SceneObject Element(string name, Transform? parent = null)
    {
        var element = SceneObject.CreateUI(_scene.Runtime, name, parent ?? _scene.Canvas.transform);
        element.rectTransform!.sizeDelta = new Vector2(100, 40);
        return element;
    }

    [Fact]
    public void A_pressed_button_fades_the_combined_graphic_and_every_set_image_and_records_the_fade()
    {
        var button = _combine.sceneObject.AddComponent<Button>();
        button.targetGraphic = _combine;
        button.colors = ColorBlock.defaultColorBlock with { pressedColor = Pressed, fadeDuration = 0.2f };
        _scene.Step();

        _scene.Pointer.MoveTo(new Vector2(400, 300));
        _scene.Pointer.Press();
        _scene.Step();
        // Taken one step into a 0.2 second fade: red must lie strictly between 1 and 0.5, which
        // rules out an instant change. The 20 further steps let the fade finish.
        var halfway = _first.tintColor;
        _scene.Step(20);

        Assert.InRange(halfway.r, 0.51f, 0.99f);
        Assert.All(new Graphic[] { _combine, _first, _second }, g => Assert.Equal(Pressed, g.tintColor));
        Assert.Equal(new ButtonGraphicsCombineCrossFadeData(true, Pressed, 0.2f, true, true), _combine.lastCrossFadeColorDataRX.Value);
    }

    [Fact]
    public void Restoring_before_any_fade_does_nothing_and_after_one_applies_the_last_tint_at_once()
    {
        _combine.TryRestoreCrossFadeColor();
        Assert.Equal(ButtonGraphicsCombineCrossFadeData.empty, _combine.lastCrossFadeColorDataRX.Value);
        Assert.Equal(Color.white, _first.tintColor);

        // Five seconds is far longer than the test runs, so reaching the full tint without a step
        // can only come from the restore, which is recorded with duration 0.
        _combine.CrossFadeColor(Pressed, 5f, false, false);
        _combine.TryRestoreCrossFadeColor();

        // Without alpha the fade keeps each graphic's own alpha.
        Assert.All(new Graphic[] { _combine, _first, _second }, g => Assert.Equal(Pressed.WithAlpha(1f), g.tintColor));
        Assert.Equal(new ButtonGraphicsCombineCrossFadeData(true, Pressed, 0f, true, false), _combine.lastCrossFadeColorDataRX.Value);
        // More frames show that the replaced five second fade is not still running and pulling the
        // tint back.
        _scene.Step(3);
        Assert.Equal(Pressed.WithAlpha(1f), _second.tintColor);
    }
}
