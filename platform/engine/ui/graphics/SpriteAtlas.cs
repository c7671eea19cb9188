using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Named sprites on one texture, from a JSON document in the content:
/// {"texture": "pictures/ui.png", "sprites": [{"name": "button", "x": 0, "y": 0, "width": 64, "height": 32, "border": [8, 8, 8, 8]}]}
/// with rectangles in pixels from the picture's top-left corner, as image editors show them, and borders left, bottom, right, top.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    private SpriteAtlas(string name, Dictionary<string, Sprite> sprites)
    {
        this.name = name;
        _sprites = sprites;
    }

    public string name { get; }

    public int spriteCount => _sprites.Count;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string spriteName) => _sprites.GetValueOrDefault(spriteName);

    public static SpriteAtlas Load(ResourceStore resources, string path)
    {
        var text = resources.LoadText(path) ?? throw new TextureException($"The sprite atlas \"{path}\" is not in the content folder");
        Document document;
        try
        {
            document = DataAssets.Parse<Document>(text, path);
        }
        catch (DataAssetException e)
        {
            throw new TextureException(e.Message, e);
        }

        if (string.IsNullOrEmpty(document.texture))
        {
            throw new TextureException($"The sprite atlas \"{path}\" names no texture");
        }

        var texture = Texture2D.Load(resources, document.texture);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var entry in document.sprites ?? [])
        {
            if (string.IsNullOrEmpty(entry.name) || sprites.ContainsKey(entry.name))
            {
                throw new TextureException($"The sprite atlas \"{path}\" has a sprite without a name or a name twice: \"{entry.name}\"");
            }

            sprites[entry.name] = CreateSprite(path, texture, entry);
        }

        return new SpriteAtlas(Path.GetFileNameWithoutExtension(path), sprites);
    }

    private static Sprite CreateSprite(string path, Texture2D texture, Entry entry)
    {
        var border = entry.border is { Length: 4 } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
        var pivot = entry.pivot is { Length: 2 } p ? new Vector2(p[0], p[1]) : new Vector2(0.5f);
        // Flip to the engine's rectangles, which count from the texture's lower left.
        var rect = new Rect(entry.x, texture.height - entry.y - entry.height, entry.width, entry.height);
        try
        {
            return Sprite.Create(texture, rect, pivot, entry.pixelsPerUnit, border, entry.name);
        }
        catch (ArgumentException e)
        {
            throw new TextureException($"The sprite \"{entry.name}\" of the atlas \"{path}\" is malformed: {e.Message}", e);
        }
    }

    private sealed class Document
    {
        public string? texture { get; set; }
        public Entry[]? sprites { get; set; }
    }

    private sealed class Entry
    {
        public string? name { get; set; }
        public float x { get; set; }
        public float y { get; set; }
        public float width { get; set; }
        public float height { get; set; }
        public float pixelsPerUnit { get; set; } = 100f;
        public float[]? border { get; set; }
        public float[]? pivot { get; set; }
    }
}
