using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>A rectangle sprite's mesh in world units around its pivot, and its outer and inner texture rectangles.</summary>
public static class SpriteGeometry
{
    private static readonly int[] QuadTriangles = [0, 1, 2, 2, 3, 0];

    /// <summary>The corners lower-left, lower-right, upper-right, upper-left.</summary>
    public static Vector2[] Vertices(Sprite sprite)
    {
        var (w, h) = (sprite.rect.width / sprite.pixelsPerUnit, sprite.rect.height / sprite.pixelsPerUnit);
        var (x0, y0) = (-sprite.pivot.X * w, -sprite.pivot.Y * h);
        return [new(x0, y0), new(x0 + w, y0), new(x0 + w, y0 + h), new(x0, y0 + h)];
    }

    public static ReadOnlySpan<int> Triangles(Sprite sprite) => QuadTriangles;

    public static Vector2[] UVs(Sprite sprite)
    {
        var o = OuterUV(sprite);
        return [new(o.X, o.Y), new(o.Z, o.Y), new(o.Z, o.W), new(o.X, o.W)];
    }

    /// <summary>uMin, vMin, uMax, vMax of the sprite's rectangle.</summary>
    public static Vector4 OuterUV(Sprite sprite)
    {
        var uv = sprite.uvRect;
        return new Vector4(uv.xMin, uv.yMin, uv.xMax, uv.yMax);
    }

    /// <summary>uMin, vMin, uMax, vMax of the rectangle inside the 9-slice border.</summary>
    public static Vector4 InnerUV(Sprite sprite)
    {
        var (tw, th) = ((float)sprite.texture.width, (float)sprite.texture.height);
        var (r, b) = (sprite.rect, sprite.border);
        return new Vector4((r.xMin + b.X) / tw, (r.yMin + b.Y) / th, (r.xMax - b.Z) / tw, (r.yMax - b.W) / th);
    }

    /// <summary>The empty margins within the rectangle (left, bottom, right, top): none for a rectangle sprite.</summary>
    public static Vector4 Padding(Sprite sprite) => Vector4.Zero;
}
