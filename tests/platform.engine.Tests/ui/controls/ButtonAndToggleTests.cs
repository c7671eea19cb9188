/*
 * Drives buttons and toggles with a scripted pointer and checks their clicks, selection states,
 * tints and sprites. xUnit creates the class anew for each test, so _scene starts fresh and
 * Dispose ends it. MakeButton builds the button for the click and tint tests, while the toggle and
 * sprite tests assemble their own elements. Pointer positions are in screen pixels.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.ui.controls;

public sealed class ButtonAndToggleTests : IDisposable
{
    /// <summary>
    /// The middle of the default 800 by 600 screen, where an element with default anchors and no
    /// offset is centred.
    /// </summary>
    private static readonly Vector2 Centre = new(400, 300);
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// With the default fade of 0 a tint is complete at once, so tests can compare exact colours
    /// right after a pointer call. The closing step runs a frame before the pointer is used.
    /// </summary>
    private Button MakeButton(float fade = 0f)
    {
        var box = _scene.Box("Button", new Vector2(100, 40));
        var button = box.sceneObject.AddComponent<Button>();
        button.targetGraphic = box;
        var colors = ColorBlock.defaultColorBlock;
        colors.fadeDuration = fade;
        button.colors = colors;
        _scene.Step();
        return button;
    }

    [Fact]
    public void A_button_clicks_once_per_press_and_release_over_it_and_tints_its_states()
    {
        var button = MakeButton();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        _scene.Pointer.MoveTo(Centre);
        Assert.Equal((SelectionState.Highlighted, button.colors.highlightedColor), (button.currentSelectionState, button.targetGraphic!.tintColor));
        _scene.Pointer.Press();
        Assert.Equal((SelectionState.Pressed, button.colors.pressedColor), (button.currentSelectionState, button.targetGraphic.tintColor));
        _scene.Pointer.Release();
        // The drag starts on the button but ends at x 600, beyond its right edge at 450, so it
        // must not add a click. The button remains selected from the press.
        _scene.Pointer.Drag(Centre, Centre + new Vector2(200, 0));

        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Selected, button.currentSelectionState);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_group_that_forbids_it_does_not_click_and_only_its_own_disabling_reports_the_tap()
    {
        var button = MakeButton();
        var (clicks, disabledClicks) = (0, 0);
        button.onClick.AddListener(() => clicks++);
        button.onDisabledClick.AddListener(() => disabledClicks++);

        button.interactable = false;
        _scene.Pointer.Click(Centre);
        Assert.Equal((SelectionState.Disabled, button.colors.disabledColor), (button.currentSelectionState, button.targetGraphic!.tintColor));
        Assert.Equal(1, disabledClicks);

        var group = _scene.CanvasObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        // The button and its group both forbid this click, and only the group forbids the next
        // one. Neither may report a disabled click, so the count stays at the 1 from before the
        // group was added.
        _scene.Pointer.Click(Centre + new Vector2(2, 0));
        button.interactable = true;
        _scene.Pointer.Click(Centre + new Vector2(1, 0));
        Assert.Equal((0, 1), (clicks, disabledClicks));

        group.interactable = true;
        _scene.Pointer.Click(Centre);
        Assert.Equal((1, 1), (clicks, disabledClicks));
    }

    [Fact]
    public void The_tint_fades_over_the_fade_duration_in_unscaled_time()
    {
        var button = MakeButton(fade: 0.1f);
        // With scaled time stopped, the tint can only advance on unscaled time.
        _scene.Runtime.Time.timeScale = 0f;

        _scene.Pointer.MoveTo(Centre);
        var halfway = button.targetGraphic!.tintColor;
        // These frames must outlast the 0.1 second fade, since the colour is then compared
        // exactly.
        _scene.Step(10);

        Assert.True(halfway.r < 1f && halfway.r > button.colors.highlightedColor.r, $"{halfway}");
        Assert.Equal(button.colors.highlightedColor, button.targetGraphic.tintColor);
        // The tint must reach the vertices of the mesh, not just the property.
        Assert.Equal(button.colors.highlightedColor.r, button.targetGraphic.mesh.vertices[0].color.r, 3);
    }

    [Fact]
    public void Toggles_in_a_group_are_on_one_at_a_time_and_the_last_stays_on_unless_switching_off_is_allowed()
    {
        var group = _scene.CanvasObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var box = _scene.Box($"Toggle{i}", new Vector2(50, 50), new Vector2(-100 + i * 100, 0));
            var check = _scene.Box($"Check{i}", new Vector2(20, 20), parent: box.transform);
            // The check mark lies over the toggle's box, so it is kept out of raycasts and the box
            // takes the pointer.
            check.raycastTarget = false;
            toggles[i] = box.sceneObject.AddComponent<Toggle>();
            toggles[i].graphic = check;
            toggles[i].group = group;
            // A for loop has one variable for all its rounds, so without this copy the listeners
            // would all report 3.
            var index = i;
            toggles[i].onValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
        }

        toggles[0].isOn = true;
        _scene.Step();
        _scene.Pointer.Click(Centre);
        // Toggle 1 is at the centre and already on after the first click. The second click may not
        // switch it off and logs nothing; in the first, the old toggle goes off before the new one
        // comes on.
        _scene.Pointer.Click(Centre);

        Assert.Equal(["0:True", "0:False", "1:True"], changes);
        Assert.Equal([false, true, false], toggles.Select(t => t.isOn));
        Assert.Equal([false, true, false], toggles.Select(t => t.graphic!.sceneObject.activeSelf));

        group.allowSwitchOff = true;
        _scene.Pointer.Click(Centre + new Vector2(1, 0));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_sprite_swap_shows_the_states_sprite_in_place_of_the_images_own()
    {
        var sheet = new Texture2D("sheet", 8, 8);
        var own = Sprite.Create(sheet, new Rect(0, 0, 8, 8), new Vector2(0.5f));
        var pressed = Sprite.Create(sheet, new Rect(0, 0, 4, 4), new Vector2(0.5f));
        var image = _scene.Element("Button", new Vector2(100, 40)).sceneObject.AddComponent<Image>();
        image.sprite = own;
        var button = image.sceneObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.transition = Transition.SpriteSwap;
        // Only the pressed state has a sprite, so leaving it must bring back the image's own.
        button.spriteState = new SpriteState { pressedSprite = pressed };
        _scene.Step();

        _scene.Pointer.MoveTo(Centre);
        _scene.Pointer.Press();
        Assert.Same(pressed, image.activeSprite);
        _scene.Pointer.Release();
        _scene.Pointer.MoveTo(new Vector2(10, 10));

        Assert.Same(own, image.activeSprite);
        Assert.Null(image.overrideSprite);
        Assert.Equal(Color.white, image.tintColor);
    }
}
