namespace Platform.Engine;

/// <summary>The tints of a control's states, a multiplier and the time a change of tint takes.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.9608f, 0.9608f, 0.9608f, 1f),
        pressedColor = new Color(0.7843f, 0.7843f, 0.7843f, 1f),
        selectedColor = new Color(0.9608f, 0.9608f, 0.9608f, 1f),
        disabledColor = new Color(0.7843f, 0.7843f, 0.7843f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    /// <summary>The tint of the state, multiplier applied.</summary>
    public readonly Color For(SelectionState state) => (state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Selected => selectedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    }) * colorMultiplier;
}
