namespace Platform.Engine;

/// <summary>
/// A picture the host uploads and draws: a PNG file in the content, or RGBA pixels made in memory (rows from the
/// top). Headless runs only read its size.
/// </summary>
public sealed class Texture2D
{
    private static readonly Texture2D White = FromPixels("white", 1, 1, [255, 255, 255, 255]);

    private byte[]? _pixels;

    private Texture2D(string name, int width, int height, string? file, byte[]? pixels)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.file = file;
        _pixels = pixels;
    }

    /// <summary>A 1 by 1 white texture, which untextured graphics draw with.</summary>
    public static Texture2D whiteTexture => White;

    public string name { get; }

    public int width { get; private set; }

    public int height { get; private set; }

    /// <summary>The PNG file it comes from; null for one made in memory.</summary>
    public string? file { get; }

    /// <summary>RGBA pixels, rows from the top; null for one read from a file.</summary>
    public ReadOnlySpan<byte> pixels => _pixels;

    /// <summary>Grows whenever the pixels are replaced, so the host uploads them again.</summary>
    public int version { get; private set; }

    /// <summary>Smooth scaling; false samples the nearest pixel.</summary>
    public bool bilinear { get; set; } = true;

    /// <summary>A texture of a PNG file in the content; its size comes from the file's header.</summary>
    public static Texture2D Load(ResourceStore resources, string path)
    {
        var file = resources.Resolve(path) ?? throw new TextureException($"The picture \"{path}\" is not in the content folder");
        var (width, height) = PngHeader.ReadSize(file);
        return new Texture2D(Path.GetFileNameWithoutExtension(file), width, height, file, null);
    }

    /// <summary>A texture of RGBA pixels, rows from the top.</summary>
    public static Texture2D FromPixels(string name, int width, int height, byte[] rgba)
    {
        var texture = new Texture2D(name, 0, 0, null, null);
        texture.SetPixels(width, height, rgba);
        return texture;
    }

    /// <summary>Replaces the pixels of a texture made in memory.</summary>
    public void SetPixels(int newWidth, int newHeight, byte[] rgba)
    {
        if (file is not null)
        {
            throw new InvalidOperationException($"The texture {name} comes from a file: its pixels cannot be replaced");
        }

        if (newWidth <= 0 || newHeight <= 0 || rgba.Length != newWidth * newHeight * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes do not hold a {newWidth} by {newHeight} RGBA picture", nameof(rgba));
        }

        (width, height, _pixels) = (newWidth, newHeight, rgba);
        version++;
    }

    public override string ToString() => $"{name} ({width}x{height})";
}
