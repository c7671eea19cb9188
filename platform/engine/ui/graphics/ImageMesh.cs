/*
 * Turns a rectangle, texture coordinates and a colour into vertices appended to the caller's
 * VertexHelper, keeping no state between calls. Slices, tiles and straight fills work out matching
 * pieces of the rectangle and of the texture area and pass each pair to AddQuad. Radial fills
 * instead work in a unit square: AddRadial collects points along its edge with Hit and Wrap, then
 * scales them to both the rectangle and the texture area and joins them as a triangle fan.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>Builds the meshes of images: plain quads, 9-slices, tiles, and horizontal, vertical and radial fills.</summary>
internal static class ImageMesh
{
    /// <summary>
    /// Compared with the rectangle's area in tiles, where a cut tile counts only by its fraction,
    /// so it is not an exact limit on quads.
    /// </summary>
    private const int MaxTiles = 4096;

    /// <summary>One quad: lower left, upper left, upper right, lower right.</summary>
    public static void AddQuad(VertexHelper vertices, Rect rect, Rect uv, Color color)
    {
        Span<UIVertex> quad =
        [
            new(new Vector3(rect.xMin, rect.yMin, 0f), color, new Vector2(uv.xMin, uv.yMin)),
            new(new Vector3(rect.xMin, rect.yMax, 0f), color, new Vector2(uv.xMin, uv.yMax)),
            new(new Vector3(rect.xMax, rect.yMax, 0f), color, new Vector2(uv.xMax, uv.yMax)),
            new(new Vector3(rect.xMax, rect.yMin, 0f), color, new Vector2(uv.xMax, uv.yMin)),
        ];
        vertices.AddUIVertexQuad(quad);
    }

    /// <summary>
    /// Nine quads: the corners at the border's size (shrunk together when the rectangle is smaller than the
    /// borders), the edges stretched along one axis, the centre along both (or left out).
    /// </summary>
    public static void AddSliced(VertexHelper vertices, Rect rect, Rect uv, Vector4 borderUnits, Vector4 borderUv, bool fillCenter, Color color)
    {
        // Borders come as left, bottom, right, top in X, Y, Z, W. Borders of 30 and 30 in a width
        // of 40 give a scale of 2/3, so each side takes 20 and the middle column has no width. The
        // test for a positive sum keeps the division away from zero.
        var scaleX = borderUnits.X + borderUnits.Z > rect.width && borderUnits.X + borderUnits.Z > 0 ? rect.width / (borderUnits.X + borderUnits.Z) : 1f;
        var scaleY = borderUnits.Y + borderUnits.W > rect.height && borderUnits.Y + borderUnits.W > 0 ? rect.height / (borderUnits.Y + borderUnits.W) : 1f;
        Span<float> xs = [rect.xMin, rect.xMin + borderUnits.X * scaleX, rect.xMax - borderUnits.Z * scaleX, rect.xMax];
        Span<float> ys = [rect.yMin, rect.yMin + borderUnits.Y * scaleY, rect.yMax - borderUnits.W * scaleY, rect.yMax];
        // Texture cuts are not scaled with the borders, so a shrunken corner still shows its whole
        // part of the sprite.
        Span<float> us = [uv.xMin, uv.xMin + borderUv.X, uv.xMax - borderUv.Z, uv.xMax];
        Span<float> vs = [uv.yMin, uv.yMin + borderUv.Y, uv.yMax - borderUv.W, uv.yMax];
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                // Empty cells add no vertices: with no borders only the centre quad remains, and
                // without fillCenter nothing is drawn.
                if (!fillCenter && x == 1 && y == 1 || xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0)
                {
                    continue;
                }

                AddQuad(vertices, Rect.MinMaxRect(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMaxRect(us[x], vs[y], us[x + 1], vs[y + 1]), color);
            }
        }
    }

    /// <summary>The sprite repeated at its size from the lower-left corner, the last row and column cut; stretched when the tiles would be too many.</summary>
    public static void AddTiled(VertexHelper vertices, Rect rect, Rect uv, Vector2 tileSize, Color color)
    {
        // The size test must come first: a tile size of zero would divide by zero here and keep
        // the loops below from advancing.
        if (tileSize.X <= 0 || tileSize.Y <= 0 || rect.width / tileSize.X * (rect.height / tileSize.Y) > MaxTiles)
        {
            AddQuad(vertices, rect, uv, color);
            return;
        }

        for (var y = rect.yMin; y < rect.yMax; y += tileSize.Y)
        {
            var y1 = Math.Min(y + tileSize.Y, rect.yMax);
            for (var x = rect.xMin; x < rect.xMax; x += tileSize.X)
            {
                var x1 = Math.Min(x + tileSize.X, rect.xMax);
                // A cut tile takes the same share of the texture as of its size, so it is cropped,
                // not squeezed: tiles 10 wide over a width of 25 end with one 5 wide showing the
                // left half.
                var part = new Rect(uv.x, uv.y, uv.width * (x1 - x) / tileSize.X, uv.height * (y1 - y) / tileSize.Y);
                AddQuad(vertices, Rect.MinMaxRect(x, y, x1, y1), part, color);
            }
        }
    }

    /// <summary>The part of the rectangle a fill shows, cut straight (horizontal, vertical) or as a fan (radial).</summary>
    public static void AddFilled(VertexHelper vertices, Rect rect, Rect uv, FillMethod method, float amount, int origin, bool clockwise, Color color)
    {
        if (amount <= 0f)
        {
            return;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                // Only origin 1 fills from the far side; other values count as 0. An amount of
                // 0.25 from the right gives the range 0.75 to 1. The amount must not exceed 1
                // here, which Image's fillAmount setter ensures.
                var (x0, x1) = origin == 1 ? (1f - amount, 1f) : (0f, amount);
                AddPart(vertices, rect, uv, new Rect(x0, 0f, x1 - x0, 1f), color);
                break;
            case FillMethod.Vertical:
                var (y0, y1) = origin == 1 ? (1f - amount, 1f) : (0f, amount);
                AddPart(vertices, rect, uv, new Rect(0f, y0, 1f, y1 - y0), color);
                break;
            default:
                // The mask brings any origin into 0 to 3, the range the start angles in AddRadial
                // are worked out for.
                AddRadial(vertices, rect, uv, method, amount, origin & 3, clockwise, color);
                break;
        }
    }

    /// <summary>
    /// The part is in fractions of the whole; applying it to both rectangles keeps the picture in
    /// place while it is cut.
    /// </summary>
    private static void AddPart(VertexHelper vertices, Rect rect, Rect uv, Rect part, Color color) =>
        AddQuad(vertices, Map(rect, part), Map(uv, part), color);

    private static Rect Map(Rect outer, Rect part) =>
        new(outer.x + part.x * outer.width, outer.y + part.y * outer.height, part.width * outer.width, part.height * outer.height);

    /// <summary>A fan from the turning point over the unit square, from the start direction through the swept angle.</summary>
    private static void AddRadial(VertexHelper vertices, Rect rect, Rect uv, FillMethod method, float amount, int origin, bool clockwise, Color color)
    {
        // Angles are in degrees, counter-clockwise from the right, and each start is the one for a
        // clockwise fill. Radial90 at origin 0 turns about the lower left from 90 (up) down to 0
        // (right).
        var (centre, start, total) = method switch
        {
            FillMethod.Radial90 => (Corner(origin), 90f - 90f * origin, 90f),
            FillMethod.Radial180 => (EdgeMiddle(origin), 180f - 90f * origin, 180f),
            _ => (new Vector2(0.5f), -90f + 90f * origin, 360f),
        };
        var sign = clockwise ? -1f : 1f;
        // A counter-clockwise fill covers the same quarter or half from its other end, so Radial90
        // at origin 0 then runs from 0 up to 90. A full turn starts in the same direction either
        // way.
        if (!clockwise && method != FillMethod.Radial360)
        {
            start -= total;
        }

        var sweep = total * Math.Min(amount, 1f);
        // Room for the two ends of the sweep and the four corners of the square.
        Span<(float Along, Vector2 Point)> boundary = stackalloc (float, Vector2)[6];
        var count = 0;
        boundary[count++] = (0f, Hit(centre, start));
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
        {
            var offset = corner - centre;
            // With Radial90 the turning point is itself a corner, which has no direction from
            // there.
            if (offset.LengthSquared() < 1e-6f)
            {
                continue;
            }

            // Degrees travelled from the start to this corner. Clockwise from the top (90), the
            // upper right at 45 gives 45 and the upper left at 135 gives -45, wrapped to 315.
            // Corners at either end are left out because Hit supplies those points.
            var along = Wrap(sign * (MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI - start));
            if (along > 0f && along < sweep)
            {
                boundary[count++] = (along, corner);
            }
        }

        boundary[count++] = (sweep, Hit(centre, start + sign * sweep));
        var points = boundary[..count];
        // The corners are visited in a fixed order, but the fan needs them in sweep order from
        // whichever direction it starts.
        points.Sort(static (a, b) => a.Along.CompareTo(b.Along));

        // The helper may already hold vertices, so triangle indices count from here; this first
        // vertex is the turning point.
        var first = vertices.currentVertCount;
        vertices.AddVert(Position3(rect, centre), color, Position(uv, centre));
        foreach (var (_, point) in points)
        {
            vertices.AddVert(Position3(rect, point), color, Position(uv, point));
        }

        // Each neighbouring pair of edge points makes one triangle. A quarter of Radial360
        // clockwise from the top has top middle, upper right corner and right middle, so two
        // triangles.
        for (var i = 1; i < count; i++)
        {
            vertices.AddTriangle(first, first + i, first + i + 1);
        }
    }

    private static Vector2 Corner(int origin) => origin switch
    {
        0 => Vector2.Zero,
        1 => Vector2.UnitY,
        2 => Vector2.One,
        _ => Vector2.UnitX,
    };

    private static Vector2 EdgeMiddle(int origin) => origin switch
    {
        0 => new Vector2(0.5f, 0f),
        1 => new Vector2(0f, 0.5f),
        2 => new Vector2(0.5f, 1f),
        _ => new Vector2(1f, 0.5f),
    };

    /// <summary>An angle in degrees brought into 0 (included) to 360 (excluded).</summary>
    private static float Wrap(float degrees)
    {
        // The remainder keeps the sign of its left operand, so negative angles need a turn added.
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    /// <summary>Where the ray from the point at the angle leaves the unit square.</summary>
    private static Vector2 Hit(Vector2 from, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var t = float.MaxValue;
        for (var axis = 0; axis < 2; axis++)
        {
            var d = direction[axis];
            // Cosine of 90 degrees comes out as a tiny non-zero number. Without this test, a ray
            // going up from the lower-left corner could meet the left side at distance 0 and never
            // reach the top.
            if (MathF.Abs(d) > 1e-6f)
            {
                // The nearest side along the ray is where it leaves the square, hence the minimum
                // over both axes.
                t = Math.Min(t, ((d > 0 ? 1f : 0f) - from[axis]) / d);
            }
        }

        // Clamping removes rounding that would put the point just outside the square.
        return Vector2.Clamp(from + direction * t, Vector2.Zero, Vector2.One);
    }

    private static Vector2 Position(Rect rect, Vector2 normalised) => rect.position + normalised * rect.size;

    private static Vector3 Position3(Rect rect, Vector2 normalised) => new(Position(rect, normalised), 0f);
}
