namespace Platform.Engine;

/// <summary>Immediate-mode controls at given rectangles (pixels from the top left); call them from OnGUI.</summary>
public static class GUI
{
    private static GuiPass Pass => Runtime.Current.Gui;

    public static GUISkin skin
    {
        get => Pass.skin;
        set => Pass.skin = value;
    }

    public static void Box(Rect position, string text) => Pass.Box(position, text, Pass.skin.box);

    public static void Box(Rect position, string text, GUIStyle style) => Pass.Box(position, text, style);

    /// <summary>True in the frame the pointer is released over the button it went down on.</summary>
    public static bool Button(Rect position, string text) => Pass.Button(position, text, Pass.skin.button);

    public static bool Button(Rect position, string text, GUIStyle style) => Pass.Button(position, text, style);
}
