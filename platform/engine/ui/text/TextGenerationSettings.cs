namespace Platform.Engine;

/// <summary>How a text generator lays a text out.</summary>
public struct TextGenerationSettings
{
    public TextGenerationSettings()
    {
    }

    public Font? font { get; set; }

    /// <summary>The size in UI units; rich-text size tags change it for parts of the text.</summary>
    public float fontSize { get; set; } = 14f;

    public FontStyle fontStyle { get; set; }

    public Color color { get; set; } = Color.black;

    public bool richText { get; set; } = true;

    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing { get; set; } = 1f;

    public TextAnchor alignment { get; set; }

    public HorizontalWrapMode horizontalOverflow { get; set; }

    public VerticalWrapMode verticalOverflow { get; set; }

    /// <summary>Screen pixels per UI unit: glyphs are rasterised at the size they show on the screen.</summary>
    public float scaleFactor { get; set; } = 1f;
}
