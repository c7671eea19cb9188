using System.Numerics;

namespace Platform.Engine;

/// <summary>Draws a text with a font of the content, rich-text tags included; reports its size to layouts.</summary>
public sealed class Text : Graphic, ILayoutElement, ITextGraphic
{
    /// <summary>How far italic glyphs lean: the top moves right by this part of the glyph's height.</summary>
    public const float ItalicSlant = 0.2f;

    private TextGenerator _generator = new();
    private TextGenerator _measure = new();
    private string _text = string.Empty;
    private Font? _font;
    private float _fontSize = 14f;
    private FontStyle _fontStyle;
    private bool _supportRichText = true;
    private float _lineSpacing = 1f;
    private TextAnchor _alignment;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow;
    private bool _resizeTextForBestFit;
    private float _resizeTextMinSize = 10f;

    public string text
    {
        get => _text;
        set => SetText(ref _text, value ?? string.Empty);
    }

    /// <summary>The font; without one, the run time's default font.</summary>
    public Font? font
    {
        get => _font;
        set => SetText(ref _font, value);
    }

    /// <summary>The size in UI units.</summary>
    public float fontSize
    {
        get => _fontSize;
        set => SetText(ref _fontSize, Math.Max(1f, value));
    }

    public FontStyle fontStyle
    {
        get => _fontStyle;
        set => SetText(ref _fontStyle, value);
    }

    public bool supportRichText
    {
        get => _supportRichText;
        set => SetText(ref _supportRichText, value);
    }

    public float lineSpacing
    {
        get => _lineSpacing;
        set => SetText(ref _lineSpacing, value);
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => SetText(ref _alignment, value);
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontalOverflow;
        set => SetText(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => _verticalOverflow;
        set => SetText(ref _verticalOverflow, value);
    }

    /// <summary>Draws the text smaller than <see cref="fontSize"/>, down to <see cref="resizeTextMinSize"/>, where its lines would not fit the rectangle whole.</summary>
    public bool resizeTextForBestFit
    {
        get => _resizeTextForBestFit;
        set => SetText(ref _resizeTextForBestFit, value);
    }

    /// <summary>The smallest size best fit draws with, in UI units.</summary>
    public float resizeTextMinSize
    {
        get => _resizeTextMinSize;
        set => SetText(ref _resizeTextMinSize, Math.Max(1f, value));
    }

    /// <summary>The size the last mesh was built with: the font size, or less where best fit shrank the text.</summary>
    public float fontSizeUsedForBestFit { get; private set; }

    /// <summary>The layout of the last mesh built: its lines and size.</summary>
    public TextGenerator cachedTextGenerator => _generator;

    public override Texture mainTexture => _generator.atlas?.texture ?? Texture2D.whiteTexture;

    public float minWidth => 0f;
    public float minHeight => 0f;
    public float preferredWidth => _measure.GetPreferredWidth(_text, Settings());
    public float preferredHeight => _measure.GetPreferredHeight(_text, Settings(), rectTransform.rect.width);
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>The settings the text lays itself out with.</summary>
    public TextGenerationSettings Settings() => new()
    {
        font = _font ?? (IsAttached ? Runtime.Fonts.defaultFont : null),
        fontSize = _fontSize,
        fontStyle = _fontStyle,
        color = color,
        richText = _supportRichText,
        lineSpacing = _lineSpacing,
        alignment = _alignment,
        horizontalOverflow = _horizontalOverflow,
        verticalOverflow = _verticalOverflow,
        scaleFactor = canvas?.scaleFactor ?? 1f,
    };

    protected override void OnPopulateMesh(VertexHelper vertices)
    {
        var settings = Settings();
        var rect = rectTransform.rect;
        if (_resizeTextForBestFit)
        {
            settings.fontSize = BestFitSize(settings, rect);
        }

        fontSizeUsedForBestFit = settings.fontSize;
        _generator.Populate(_text, settings, rect);
        foreach (var quad in _generator.Quads)
        {
            AddGlyph(vertices, quad, 0f);
            if (quad.Bold)
            {
                AddGlyph(vertices, quad, quad.Position.height * TextGenerator.BoldOffset);
            }
        }
    }

    // The font size when the unwrapped lines fit the rectangle; else the largest whole size down to the minimum that
    // fits, guessed from the overshoot (the layout grows with the size) and then stepped down, so few atlases are made.
    private float BestFitSize(TextGenerationSettings settings, Rect rect)
    {
        var largest = settings.fontSize;
        var smallest = Math.Min(_resizeTextMinSize, largest);
        if (rect.width <= 0f || rect.height <= 0f)
        {
            return largest;
        }

        var needed = Measure(settings, largest);
        if (Fits(needed, rect))
        {
            return largest;
        }

        var size = Math.Max(smallest, MathF.Floor(largest * Math.Min(rect.width / needed.X, rect.height / needed.Y)));
        while (size > smallest && !Fits(Measure(settings, size), rect))
        {
            size = Math.Max(smallest, size - 1f);
        }

        return size;
    }

    private static bool Fits(Vector2 needed, Rect rect) => needed.X <= rect.width + 1e-3f && needed.Y <= rect.height + 1e-3f;

    private Vector2 Measure(TextGenerationSettings settings, float size)
    {
        settings.fontSize = size;
        settings.horizontalOverflow = HorizontalWrapMode.Overflow;
        settings.verticalOverflow = VerticalWrapMode.Overflow;
        _measure.Populate(_text, settings, new Rect(0f, 0f, 0f, 0f));
        return _measure.size;
    }

    private static void AddGlyph(VertexHelper vertices, GlyphQuad quad, float shift)
    {
        var p = quad.Position;
        var lean = quad.Italic ? p.height * ItalicSlant : 0f;
        var uv = quad.Uv;
        Span<UIVertex> corners =
        [
            new(new Vector3(p.xMin + shift, p.yMin, 0f), quad.Color, new Vector2(uv.xMin, uv.yMin)),
            new(new Vector3(p.xMin + shift + lean, p.yMax, 0f), quad.Color, new Vector2(uv.xMin, uv.yMax)),
            new(new Vector3(p.xMax + shift + lean, p.yMax, 0f), quad.Color, new Vector2(uv.xMax, uv.yMax)),
            new(new Vector3(p.xMax + shift, p.yMin, 0f), quad.Color, new Vector2(uv.xMax, uv.yMin)),
        ];
        vertices.AddUIVertexQuad(corners);
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _generator = new TextGenerator();
        _measure = new TextGenerator();
    }

    private void SetText<T>(ref T field, T value)
    {
        if (SetField(ref field, value))
        {
            SetAllDirty();
        }
    }
}
