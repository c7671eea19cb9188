namespace Platform.Engine;

/// <summary>The styles immediate-mode controls use unless given one.</summary>
public sealed class GUISkin
{
    public GUIStyle box = new();

    public GUIStyle button = new();

    /// <summary>Panels and buttons in the game's colours: a dark blue panel, blue buttons that darken while pressed, light text.</summary>
    public static GUISkin CreateDefault()
    {
        var text = Rgb(0xF5, 0xF7, 0xFA);
        return new GUISkin
        {
            box = new GUIStyle
            {
                normal = { background = Solid("gui box", 0x1F, 0x2A, 0x44, 242), textColor = text },
                active = { background = Solid("gui box", 0x1F, 0x2A, 0x44, 242), textColor = text },
                alignment = TextAnchor.UpperCenter,
                padding = 16f,
            },
            button = new GUIStyle
            {
                normal = { background = Solid("gui button", 0x3A, 0x7B, 0xD5, 255), textColor = text },
                active = { background = Solid("gui button pressed", 0x31, 0x69, 0xB5, 255), textColor = text },
                padding = 8f,
                margin = 8f,
            },
        };
    }

    private static Texture2D Solid(string name, byte r, byte g, byte b, byte a) => Texture2D.FromPixels(name, 1, 1, [r, g, b, a]);

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
