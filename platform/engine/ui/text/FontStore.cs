namespace Platform.Engine;

/// <summary>The fonts of a run time, loaded by resource path through the host's rasterizer.</summary>
public sealed class FontStore
{
    private readonly ResourceStore _resources;
    private readonly Dictionary<string, Font> _fonts = new(StringComparer.Ordinal);

    internal FontStore(ResourceStore resources)
    {
        _resources = resources;
    }

    /// <summary>Rasterises the fonts; the window host sets it, headless runs may.</summary>
    public IFontRasterizer? rasterizer { get; set; }

    /// <summary>The font of texts that name none.</summary>
    public Font? defaultFont { get; set; }

    /// <summary>The font at the resource path, loaded once.</summary>
    public Font Load(string path)
    {
        if (_fonts.TryGetValue(path, out var font))
        {
            return font;
        }

        var engine = rasterizer ?? throw new FontException($"No font rasterizer is set: the font \"{path}\" cannot be loaded");
        var file = _resources.Resolve(path) ?? throw new FontException($"The font \"{path}\" is not in the content folder");
        font = new Font(Path.GetFileNameWithoutExtension(file), file, engine);
        _fonts[path] = font;
        return font;
    }
}
