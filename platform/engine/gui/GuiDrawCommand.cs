namespace Platform.Engine;

/// <summary>One control drawn by the immediate-mode GUI pass: its rectangle (pixels from the top left), look and text.</summary>
public sealed class GuiDrawCommand
{
    internal GuiDrawCommand(GUIStyle style, string text)
    {
        this.style = style;
        this.text = text;
        state = style.normal;
    }

    public Rect rect { get; internal set; }

    public GUIStyle style { get; }

    /// <summary>The style state the control shows this frame.</summary>
    public GUIStyleState state { get; internal set; }

    public string text { get; }
}
