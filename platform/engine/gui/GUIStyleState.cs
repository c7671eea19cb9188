namespace Platform.Engine;

/// <summary>How a GUI style draws in one state: a background stretched over the control and the text colour.</summary>
public sealed class GUIStyleState
{
    /// <summary>Null draws no background.</summary>
    public Texture2D? background;

    public Color textColor = Color.white;
}
