/*
 * Draws buttons, a slider and an open dropdown in a raylib window and compares each frame with a
 * golden image. The private helpers build the widgets by hand: Element makes a bare rectangle, and
 * Canvas, Control and Label are built on it. A test then wires the parts to the control, sets its
 * state through properties or direct calls of its pointer handlers, and captures the frame. No
 * pointer device or event system is involved.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class ControlsDrawingTests
{
    private static readonly Color Blue = new(0.25f, 0.45f, 0.85f);

    [WindowFact]
    public void A_button_shows_its_normal_highlighted_pressed_and_disabled_tints()
    {
        using var session = new WindowSession(240, 60);
        var canvas = Canvas(session);
        var states = new[] { "normal", "over", "pressed", "off" };
        for (var i = 0; i < states.Length; i++)
        {
            // Steps of 58 for buttons 52 wide leave gaps of 6; the fourth runs from 180 to 232 in
            // the 240-wide window.
            var button = Control<Button>(canvas, states[i], new Vector2(52f, 36f), new Vector2(6f + i * 58f, -12f), Blue);
            Label(button.transform, states[i], Color.white);
            var colors = button.colors;
            // Without a fade the new tint applies in full at once, so the captured frame does not
            // depend on timing.
            colors.fadeDuration = 0f;
            colors.highlightedColor = new Color(0.8f, 0.8f, 0.8f);
            colors.pressedColor = new Color(0.55f, 0.55f, 0.55f);
            button.colors = colors;
        }

        // Indexed by position, so this relies on the buttons coming back in the order they were
        // created, the order of states. Index 0 is left alone as the normal one.
        var buttons = canvas.transform.GetComponentsInChildren<Button>();
        var pointer = new PointerEventData(null) { button = PointerButton.Left };
        buttons[1].OnPointerEnter(pointer);
        buttons[2].OnPointerDown(pointer);
        buttons[3].interactable = false;

        GoldenImage.AssertMatches(session.Capture(), "button_states");
        Assert.Equal(SelectionState.Pressed, buttons[2].currentSelectionState);
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_slider_fills_up_to_its_value_with_the_handle_at_the_end_of_the_fill()
    {
        using var session = new WindowSession(200, 40);
        var canvas = Canvas(session);
        var slider = Control<Slider>(canvas, "slider", new Vector2(180f, 12f), new Vector2(10f, -14f), new Color(0.8f, 0.8f, 0.8f));
        var fillArea = Element(slider.transform, "fill area", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
        var fill = Element(fillArea, "fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One).sceneObject.AddComponent<Image>();
        fill.color = Blue;
        var handleArea = Element(slider.transform, "handle area", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
        // Anchored to a single point halfway up the area's left edge, 12 wide and 24 high, twice
        // the height of the slider.
        var handle = Element(handleArea, "handle", new Vector2(12f, 24f), Vector2.Zero, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f))
            .sceneObject.AddComponent<Image>();
        handle.color = new Color(0.15f, 0.15f, 0.15f);
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        // Raised before value is set, so that 6 is within the range when it is assigned. Counted
        // from 0, 6 of 10 is 0.6 of the width: 108 of the 180 units.
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        slider.value = 6f;

        GoldenImage.AssertMatches(session.Capture(), "slider_filled");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void An_open_dropdown_lists_its_options_above_everything_with_the_chosen_one_marked()
    {
        using var session = new WindowSession(160, 140);
        var canvas = Canvas(session);
        var dropdown = Control<Dropdown>(canvas, "dropdown", new Vector2(140f, 26f), new Vector2(10f, -10f), new Color(0.85f, 0.85f, 0.85f));
        // Starts empty, so the "Normal" asserted at the end must have been written by the
        // dropdown.
        var caption = Label(dropdown.transform, string.Empty, Color.black);
        // Anchored along the dropdown's bottom edge with its pivot at the top, the list hangs
        // below it. Its height of 84 is three items of 28, one for each option.
        var template = Element(dropdown.transform, "template", new Vector2(0f, 84f), Vector2.Zero, new Vector2(0f, 0f), new Vector2(1f, 0f));
        template.pivot = new Vector2(0.5f, 1f);
        template.sceneObject.AddComponent<Image>().color = Color.white;
        var content = Element(template, "content", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
        content.sceneObject.AddComponent<VerticalLayoutGroup>();
        var item = Element(content, "item", new Vector2(140f, 28f), Vector2.Zero, new Vector2(0.5f), new Vector2(0.5f));
        var itemBack = item.sceneObject.AddComponent<Image>();
        itemBack.color = new Color(0.95f, 0.95f, 0.95f);
        var check = Element(item, "check", new Vector2(8f, 8f), new Vector2(10f, 0f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f))
            .sceneObject.AddComponent<Image>();
        check.color = Blue;
        var itemLabel = Label(item, string.Empty, Color.black);
        // Moves the text clear of the check mark, which is 8 wide and centred 10 from the item's
        // left edge.
        itemLabel.rectTransform.offsetMin = new Vector2(24f, 0f);
        var toggle = item.sceneObject.AddComponent<Toggle>();
        toggle.targetGraphic = itemBack;
        toggle.graphic = check;
        // The template is only a pattern for the list and must not show itself. It is switched off
        // once its parts are built.
        template.sceneObject.SetActive(false);
        dropdown.template = template;
        dropdown.item = toggle;
        dropdown.itemText = itemLabel;
        dropdown.captionText = caption;
        dropdown.AddOptions(["Easy", "Normal", "Hard"]);
        // Index 1 is "Normal", so the options have to be added first, and the list is opened after
        // the choice is made.
        dropdown.value = 1;
        dropdown.Show();

        GoldenImage.AssertMatches(session.Capture(), "dropdown_open");
        Assert.Equal("Normal", caption.text);
        Assert.Empty(session.Log);
    }

    private static SceneObject Canvas(WindowSession session)
    {
        var canvas = SceneObject.CreateUI(session.Runtime, "canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var back = Element(canvas.transform, "background", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One).sceneObject.AddComponent<Image>();
        back.color = Color.white;
        return canvas;
    }

    /// <summary>
    /// Adds a selectable with an image behind it and makes that image the target graphic, so the
    /// state tints show on it. Position counts from the canvas's top left corner to the control's.
    /// </summary>
    private static T Control<T>(SceneObject canvas, string name, Vector2 size, Vector2 position, Color color)
        where T : Selectable, new()
    {
        var topLeft = new Vector2(0f, 1f);
        var rect = Element(canvas.transform, name, size, position, topLeft, topLeft);
        rect.pivot = topLeft;
        var image = rect.sceneObject.AddComponent<Image>();
        image.color = color;
        var control = rect.sceneObject.AddComponent<T>();
        control.targetGraphic = image;
        return control;
    }

    /// <summary>
    /// With anchors from zero to one and zero size and position, the element fills its parent; with
    /// equal anchors, size is its actual size. The pivot is left as created, so callers that need
    /// another set it afterwards.
    /// </summary>
    private static RectTransform Element(Transform parent, string name, Vector2 size, Vector2 position, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = SceneObject.CreateUI(parent.sceneObject.Runtime, name, parent).rectTransform!;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    private static Text Label(Transform parent, string text, Color color)
    {
        var label = Element(parent, "label", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One).sceneObject.AddComponent<Text>();
        label.rectTransform.offsetMin = new Vector2(6f, 0f);
        label.text = text;
        label.color = color;
        label.fontSize = 12f;
        label.alignment = TextAnchor.MiddleLeft;
        // Lets the pointer through to the control behind the text.
        label.raycastTarget = false;
        return label;
    }
}
