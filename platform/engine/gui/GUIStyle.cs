namespace Platform.Engine;

/// <summary>The look of an immediate-mode control: a state when idle and one while pressed, text size and placement, spacing.</summary>
public sealed class GUIStyle
{
    public GUIStyleState normal = new();

    /// <summary>Used while the pointer that went down on the control is held over it.</summary>
    public GUIStyleState active = new();

    public float fontSize = 22f;

    public TextAnchor alignment = TextAnchor.MiddleCenter;

    /// <summary>Space kept inside the control (around an area's content).</summary>
    public float padding;

    /// <summary>Space kept between this control and its neighbours in a layout group.</summary>
    public float margin;

    /// <summary>The height of a layout control given no height of its own.</summary>
    public float NaturalHeight => fontSize + 2f * padding;
}
