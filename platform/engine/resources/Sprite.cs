using System.Numerics;

namespace Platform.Engine;

/// <summary>A rectangle of a texture drawn as one picture, with its pivot and pixels per world unit.</summary>
public sealed class Sprite
{
    /// <summary>The pixels per unit of a sprite made without saying.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private Sprite(string name, Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; set; }

    public Texture2D texture { get; }

    /// <summary>The part of the texture, in pixels.</summary>
    public Rect rect { get; }

    /// <summary>The pivot relative to the rectangle: (0, 0) its lower-left corner, (1, 1) its upper-right one.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>A sprite over the rectangle of the texture, named after the texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture.name, texture, rect, pivot, pixelsPerUnit);
    }

    /// <summary>A copy under another name (what an atlas hands out).</summary>
    internal Sprite Clone(string cloneName) => new(cloneName, texture, rect, pivot, pixelsPerUnit);

    public override string ToString() => name;
}
