using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// Loads assets that ship with the application as engine resources, by engine-resource path or by project path
/// ("Assets/UI/Resources/Icons/star.png" loads "Icons/star"). Sprites also come from the sprite atlases handed over
/// at boot, or are made from a texture of that path.
/// </summary>
public static class ResourceManager
{
    private const string ResourcesFolder = "Resources/";
    private const string CloneSuffix = "(Clone)";

    private static Dictionary<string, Sprite>? _spritesFromAtlases;
    private static SpriteAtlas?[]? _atlases;

    /// <summary>The atlases searched for sprites, set at boot; setting them again drops the sprites gathered from the previous ones.</summary>
    public static SpriteAtlas?[]? atlases
    {
        get => _atlases;
        set
        {
            _atlases = value;
            _spritesFromAtlases = null;
        }
    }

    /// <summary>The asset of type T at the path, or null when there is none of that type; an absent or empty path fails.</summary>
    public static T? LoadAsset<T>(string file)
        where T : class
    {
        if (string.IsNullOrEmpty(file))
        {
            throw new ArgumentException("The resource path must not be empty", nameof(file));
        }

        return Resources.Load<T>(FixPathForResourceLoader(file));
    }

    public static Texture? LoadTexture(string file) => LoadAsset<Texture>(file);

    /// <summary>The sprite resource, else the atlas sprite of the file's name, else a sprite made from the texture (with a warning), else null.</summary>
    public static Sprite? LoadSprite(string file)
    {
        file = file?.Replace('/', Path.DirectorySeparatorChar).Replace('\\', Path.DirectorySeparatorChar) ?? string.Empty;
        if (LoadAsset<Sprite>(file) is { } sprite)
        {
            return sprite;
        }

        if (SpritesFromAtlases().TryGetValue(Path.GetFileNameWithoutExtension(file), out var packed))
        {
            return packed;
        }

        if (LoadAsset<Texture>(file) is not { } texture)
        {
            return null;
        }

        EngineLog.LogWarning("LoadSprite file: " + file + " converted to Sprite");
        return MakeSpriteFromTexture(texture);
    }

    /// <summary>A sprite over the whole texture, pivot at the centre, default pixels per unit.</summary>
    public static Sprite MakeSpriteFromTexture(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit);
    }

    /// <summary>As for a 2D texture; any other kind of texture fails.</summary>
    public static Sprite MakeSpriteFromTexture(Texture texture) =>
        MakeSpriteFromTexture(texture as Texture2D ?? throw new ArgumentException("Only a 2D texture makes a sprite", nameof(texture)));

    private static Dictionary<string, Sprite> SpritesFromAtlases() => _spritesFromAtlases ??= CollectAtlasSprites();

    private static Dictionary<string, Sprite> CollectAtlasSprites()
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var atlas in atlases ?? [])
        {
            if (atlas is null)
            {
                continue;
            }

            var packed = new Sprite[atlas.spriteCount];
            atlas.GetSprites(packed);
            foreach (var sprite in packed)
            {
                sprites[sprite.name.Replace(CloneSuffix, string.Empty, StringComparison.Ordinal)] = sprite;
            }
        }

        return sprites;
    }

    // Project path to engine-resource path: "/" separators, what follows the first "Resources/", no extension.
    private static string FixPathForResourceLoader(string file)
    {
        var path = file.Replace('\\', '/');
        var resources = path.IndexOf(ResourcesFolder, StringComparison.Ordinal);
        if (resources >= 0)
        {
            path = path[(resources + ResourcesFolder.Length)..];
        }

        var extension = Path.GetExtension(path);
        return extension.Length > 0 ? path.Replace(extension, string.Empty, StringComparison.Ordinal) : path;
    }
}
