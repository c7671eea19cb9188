using System.Numerics;

namespace Platform.Engine;

/// <summary>A rectangle of a texture drawn as one picture, with its pivot and pixels per world unit.</summary>
public sealed class Sprite
{
    /// <summary>The pixels per unit of a sprite made without saying.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private Sprite(string name, Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public string name { get; set; }

    public Texture2D texture { get; }

    /// <summary>The part of the texture, in pixels.</summary>
    public Rect rect { get; }

    /// <summary>The pivot relative to the rectangle: (0, 0) its lower-left corner, (1, 1) its upper-right one.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>The 9-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>The mesh and bones that deform the sprite, when it has them.</summary>
    public SpriteSkin? skin { get; set; }

    /// <summary>The rectangle in texture coordinates (0 to 1, from the lower left).</summary>
    public Rect uvRect => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);

    /// <summary>A sprite over the rectangle of the texture, named after the texture; the border must fit the rectangle.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > rect.width || border.Y + border.W > rect.height)
        {
            throw new ArgumentException($"The border {border} does not fit the sprite rectangle {rect}", nameof(border));
        }

        return new Sprite(texture.name, texture, rect, pivot, pixelsPerUnit, border);
    }

    /// <summary>A copy under another name (what an atlas hands out).</summary>
    internal Sprite Clone(string cloneName) => new(cloneName, texture, rect, pivot, pixelsPerUnit, border) { skin = skin };

    public override string ToString() => name;
}
