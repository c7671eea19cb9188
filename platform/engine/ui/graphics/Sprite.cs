using System.Numerics;

namespace Platform.Engine;

/// <summary>A part of a texture drawn by images: its rectangle in pixels from the lower left, its 9-slice border and pivot.</summary>
public sealed class Sprite
{
    private Sprite(string name, Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public string name { get; }

    public Texture2D texture { get; }

    /// <summary>The sprite's pixels in the texture, from the texture's lower-left corner.</summary>
    public Rect rect { get; }

    /// <summary>The normalised pivot in the sprite's rectangle.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>The 9-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>The sprite's rectangle in texture coordinates (0 to 1, from the lower left).</summary>
    public Rect uvRect => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);

    /// <summary>A sprite over a part of the texture; the rectangle must lie inside it.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default,
        string? name = null)
    {
        if (rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.width || rect.yMax > texture.height || rect.width <= 0 || rect.height <= 0)
        {
            throw new ArgumentException($"The sprite rectangle {rect} does not lie inside the texture {texture}", nameof(rect));
        }

        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > rect.width || border.Y + border.W > rect.height)
        {
            throw new ArgumentException($"The border {border} does not fit the sprite rectangle {rect}", nameof(border));
        }

        return new Sprite(name ?? texture.name, texture, rect, pivot, pixelsPerUnit > 0 ? pixelsPerUnit : 100f, border);
    }

    /// <summary>A sprite over the whole of a PNG file in the content.</summary>
    public static Sprite Load(ResourceStore resources, string path, Vector4 border = default)
    {
        var texture = Texture2D.Load(resources, path);
        return Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f), 100f, border);
    }

    public override string ToString() => $"{name} {rect}";
}
