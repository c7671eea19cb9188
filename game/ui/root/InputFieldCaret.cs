using System.Numerics;
using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>
/// Shows where typing goes in a one-line, left-aligned input field while it has the focus: a blinking caret after the
/// character it stands behind, and a highlight over the selected characters.
/// </summary>
public sealed class InputFieldCaret : Behaviour
{
    /// <summary>Seconds of one blink: the caret shows for the first half.</summary>
    public const float BlinkPeriod = 1f;

    public InputField? field;
    public Text? text;
    public Graphic? caret;
    public Graphic? selection;

    private readonly TextGenerator _measure = new();
    private bool _wasFocused;
    private double _focusedAt;

    protected override void LateUpdate()
    {
        if (field is null || text is null)
        {
            return;
        }

        var focused = field.isFocused;
        if (focused && !_wasFocused)
        {
            _focusedAt = Time.unscaledTime;
        }

        _wasFocused = focused;
        var start = Math.Min(field.caretPosition, field.selectionAnchorPosition);
        var end = Math.Max(field.caretPosition, field.selectionAnchorPosition);
        var selected = focused && end > start;
        var blinkOn = (Time.unscaledTime - _focusedAt) % BlinkPeriod < BlinkPeriod / 2;
        Show(caret, focused && !selected && blinkOn);
        Show(selection, selected);
        if (selected && selection is not null)
        {
            var left = Offset(start);
            selection.rectTransform.anchoredPosition = new Vector2(left, 0f);
            selection.rectTransform.sizeDelta = new Vector2(Offset(end) - left, selection.rectTransform.sizeDelta.Y);
        }
        else if (focused && caret is not null)
        {
            caret.rectTransform.anchoredPosition = new Vector2(Offset(field.caretPosition), 0f);
        }
    }

    // The width of the shown text before the position, inside the text's rectangle.
    private float Offset(int position)
    {
        var shown = text!.text;
        var prefix = shown[..Math.Clamp(position, 0, shown.Length)];
        return Math.Min(_measure.GetPreferredWidth(prefix, text.Settings()), text.rectTransform.rect.width);
    }

    private static void Show(Graphic? graphic, bool visible)
    {
        if (graphic is not null && graphic.sceneObject.activeSelf != visible)
        {
            graphic.sceneObject.SetActive(visible);
        }
    }
}
