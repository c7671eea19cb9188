namespace Platform.Engine;

/// <summary>Immediate-mode controls placed by layout inside an area, top to bottom; call them from OnGUI.</summary>
public static class GUILayout
{
    private static GuiPass Pass => Runtime.Current.Gui;

    public static GUILayoutOption Height(float height) => new(height, null);

    public static GUILayoutOption ExpandHeight(bool expand) => new(null, expand);

    /// <summary>An area at a fixed rectangle, drawn in the style (its padding keeps the content in).</summary>
    public static void BeginArea(Rect screenRect, GUIStyle style) => Pass.BeginArea(screenRect, style);

    public static void BeginArea(Rect screenRect) => Pass.BeginArea(screenRect, null);

    public static void EndArea() => Pass.EndArea();

    public static void BeginVertical(params GUILayoutOption[] options) => Pass.BeginVertical(options);

    public static void EndVertical() => Pass.EndVertical();

    /// <summary>A full-width button; true in the frame the pointer is released over it after going down on it.</summary>
    public static bool Button(string text, params GUILayoutOption[] options) => Pass.LayoutButton(text, Pass.skin.button, options);

    public static bool Button(string text, GUIStyle style, params GUILayoutOption[] options) => Pass.LayoutButton(text, style, options);
}
