namespace Platform.Engine;

/// <summary>A line (or lines) of text in screen pixels, drawn with the content's font.</summary>
public sealed class ScreenText : ScreenGraphic
{
    public string text = string.Empty;

    /// <summary>Line height in screen pixels.</summary>
    public float fontSize = 24f;
}
