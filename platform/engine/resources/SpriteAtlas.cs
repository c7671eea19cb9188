namespace Platform.Engine;

/// <summary>Sprites packed into one texture; it hands out copies named after the sprite with "(Clone)" appended.</summary>
public sealed class SpriteAtlas
{
    private readonly Sprite[] _sprites;

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        this.name = name;
        _sprites = sprites.ToArray();
    }

    public string name { get; }

    public int spriteCount => _sprites.Length;

    /// <summary>Fills the array with copies of the packed sprites and returns how many it wrote.</summary>
    public int GetSprites(Sprite[] sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var count = Math.Min(sprites.Length, _sprites.Length);
        for (var i = 0; i < count; i++)
        {
            sprites[i] = _sprites[i].Clone(_sprites[i].name + "(Clone)");
        }

        return count;
    }

    /// <summary>A copy of the packed sprite of that name, named with "(Clone)" appended; null when there is none.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        foreach (var sprite in _sprites)
        {
            if (sprite.name == spriteName)
            {
                return sprite.Clone(spriteName + "(Clone)");
            }
        }

        return null;
    }
}
