namespace Platform.Engine;

/// <summary>A TTF font of the content, rasterised on demand into one atlas per pixel size.</summary>
public sealed class Font
{
    /// <summary>Atlases are made between these pixel sizes; text outside them is scaled.</summary>
    public const int MinPixelSize = 4;

    public const int MaxPixelSize = 256;

    private readonly IFontRasterizer _rasterizer;
    private readonly Dictionary<int, FontAtlas> _atlases = new();

    public Font(string name, string file, IFontRasterizer rasterizer)
    {
        this.name = name;
        this.file = file;
        _rasterizer = rasterizer;
    }

    public string name { get; }

    public string file { get; }

    /// <summary>The atlas for the pixel size, clamped to the supported range; made once per size, also when a worker thread asks for it meanwhile.</summary>
    public FontAtlas GetAtlas(int pixelSize)
    {
        var size = Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize);
        lock (_atlases)
        {
            if (!_atlases.TryGetValue(size, out var atlas))
            {
                atlas = _rasterizer.Rasterize(file, size, Codepoints);
                _atlases[size] = atlas;
            }

            return atlas;
        }
    }

    /// <summary>
    /// The code points every atlas holds: printable ASCII, Latin-1, Latin Extended-A, the Cyrillic letters (without its
    /// combining marks) and General Punctuation (dashes, ellipsis, curly quotes).
    /// </summary>
    public static ReadOnlySpan<int> Codepoints => CodepointTable;

    private static readonly int[] CodepointTable =
        Enumerable.Range(0x20, 0x7F - 0x20)
            .Concat(Enumerable.Range(0xA0, 0x180 - 0xA0))
            .Concat(Enumerable.Range(0x400, 0x482 - 0x400))
            .Concat(Enumerable.Range(0x48A, 0x500 - 0x48A))
            .Concat(Enumerable.Range(0x2000, 0x2070 - 0x2000))
            .ToArray();

    public override string ToString() => name;
}
