using System.Collections.Concurrent;
using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Reads resources as typed assets, each type from its own file kind: textures from ".png", sprites from ".sprite",
/// sprite atlases from ".spriteatlas", object templates from ".template", materials from ".mat" and every other type as a data asset from
/// ".json" or ".asset". A sprite path without a ".sprite" file names a sprite of an atlas: "pictures/common/panel" is
/// the sprite "panel" of "pictures/common.spriteatlas"; the sprites of one atlas file share its texture. Textures, atlases and
/// templates are read once per version of their file, from any thread.
/// </summary>
internal sealed class ResourceImporter(ResourceStore store)
{
    private static readonly string[] DataAssetExtensions = [".json", ".asset"];

    private readonly Dictionary<string, (DateTime Written, SpriteAtlas Atlas)> _atlases = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, (string File, DateTime Written, ObjectTemplate Template)> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (DateTime Written, Texture2D Texture)> _textures = new(StringComparer.Ordinal);

    public object? Load(string path, Type type)
    {
        if (type == typeof(Texture) || type == typeof(Texture2D))
        {
            return LoadTexture(path);
        }

        if (type == typeof(Sprite))
        {
            var sprite = Read<SpriteDocument>(path, ".sprite") is { } document ? MakeSprite(document, TextureOf(document, path), path) : AtlasSprite(path);
            return sprite is null ? null : WithSkin(sprite, path);
        }

        if (type == typeof(ObjectTemplate))
        {
            return store.Resolve(path, ".template") is { } template ? LoadTemplate(template, path) : null;
        }

        if (type == typeof(Material))
        {
            return store.Resolve(path, ".mat") is { } material ? MaterialDocument.Parse(File.ReadAllText(material), path) : null;
        }

        if (type == typeof(SpriteAtlas))
        {
            return Read<SpriteDocument>(path, ".spriteatlas") is { } atlas ? MakeAtlas(atlas, path) : null;
        }

        return DataAssetExtensions.Select(e => store.Resolve(path, e)).FirstOrDefault(f => f is not null) is { } file
            ? DataAssets.Parse(File.ReadAllText(file), type, path)
            : null;
    }

    /// <summary>Adds the skin at the sprite's own path (".spriteskin"), when there is one.</summary>
    private Sprite WithSkin(Sprite sprite, string path)
    {
        if (Read<SpriteSkinDocument>(path, ".spriteskin") is not { } skin)
        {
            return sprite;
        }

        try
        {
            sprite.skin = skin.ToSkin(sprite);
        }
        catch (ArgumentException e)
        {
            throw new ResourceFormatException($"Sprite skin \"{path}\": {e.Message}", e);
        }

        return sprite;
    }

    private Sprite? AtlasSprite(string path)
    {
        var slash = path.LastIndexOf('/');
        if (slash <= 0 || store.Resolve(path[..slash], ".spriteatlas") is not { } file)
        {
            return null;
        }

        SpriteAtlas atlas;
        lock (_atlases)
        {
            var written = File.GetLastWriteTimeUtc(file);
            if (!_atlases.TryGetValue(file, out var cached) || cached.Written != written)
            {
                cached = (written, MakeAtlas(Read<SpriteDocument>(path[..slash], ".spriteatlas")!, path[..slash]));
                _atlases[file] = cached;
            }

            atlas = cached.Atlas;
        }

        var name = path[(slash + 1)..];
        var sprite = atlas.GetSprite(name);
        if (sprite is not null)
        {
            sprite.name = name;
        }

        return sprite;
    }

    // An instance never changes its template: one parse serves every instance until the file changes.
    private ObjectTemplate LoadTemplate(string file, string path)
    {
        var written = File.GetLastWriteTimeUtc(file);
        if (_templates.TryGetValue(path, out var cached) && cached.File == file && cached.Written == written)
        {
            return cached.Template;
        }

        var template = ObjectTemplate.Parse(File.ReadAllText(file), path);
        _templates[path] = (file, written, template);
        return template;
    }

    // A path gives the same texture while its file is unchanged and nobody destroyed it: scenes loaded again and again
    // would otherwise leave one more copy on the device each time.
    private Texture2D? LoadTexture(string path)
    {
        if (store.Resolve(path, ".png") is not { } file)
        {
            return null;
        }

        lock (_textures)
        {
            var written = File.GetLastWriteTimeUtc(file);
            if (!_textures.TryGetValue(file, out var cached) || cached.Written != written || cached.Texture.IsDestroyed)
            {
                cached = (written, Texture2D.FromPng(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)));
                _textures[file] = cached;
            }

            return cached.Texture;
        }
    }

    private T? Read<T>(string path, string extension)
        where T : class =>
        store.Resolve(path, extension) is { } file ? (T)DataAssets.Parse(File.ReadAllText(file), typeof(T), path) : null;

    // The sprites of an atlas share its one texture.
    private SpriteAtlas MakeAtlas(SpriteDocument atlas, string path) => MakeAtlas(atlas, TextureOf(atlas, path), path);

    /// <summary>An atlas whose sprites share the one texture.</summary>
    internal static SpriteAtlas MakeAtlas(SpriteDocument atlas, Texture2D texture, string path) =>
        new(Path.GetFileName(path), (atlas.sprites ?? []).Select(s => MakeSprite(s, texture, path)));

    private Texture2D TextureOf(SpriteDocument document, string path) =>
        (document.texture is null ? null : LoadTexture(document.texture))
            ?? throw new ResourceFormatException($"Sprite \"{path}\" names no texture that exists: \"{document.texture}\"");

    internal static Sprite MakeSprite(SpriteDocument sprite, Texture2D texture, string path)
    {
        var rect = sprite.rect is [var x, var y, var w, var h] ? new Rect(x, y, w, h) : new Rect(0, 0, texture.width, texture.height);
        var pivot = sprite.pivot is [var px, var py] ? new Vector2(px, py) : new Vector2(0.5f, 0.5f);
        var border = sprite.border is [var left, var bottom, var right, var top] ? new Vector4(left, bottom, right, top) : Vector4.Zero;
        Sprite made;
        try
        {
            made = Sprite.Create(texture, rect, pivot, sprite.pixelsPerUnit, border);
        }
        catch (ArgumentException e)
        {
            throw new ResourceFormatException($"Sprite \"{sprite.name}\" of \"{path}\": {e.Message}", e);
        }

        made.name = sprite.name ?? Path.GetFileName(path);
        return made;
    }
}
