using System.Runtime.InteropServices;
using Platform.Engine;

namespace Trn.UI;

/// <summary>
/// Colours vertices by their place along x or y between the lowest and the highest one: the bottom colour at t = 0, the
/// top colour at t = 1, each channel truncated. Vertices that all share the coordinate get the bottom colour.
/// </summary>
internal static class GradientColoring
{
    public static void Apply(VertexHelper vertices, bool horizontal, Color32 bottom, Color32 top)
    {
        if (vertices.currentIndexCount == 0 || vertices.currentVertCount == 0)
        {
            return;
        }

        var all = vertices.vertices;
        var (min, max) = (Coordinate(all[0].position.X, all[0].position.Y, horizontal), Coordinate(all[0].position.X, all[0].position.Y, horizontal));
        for (var i = 1; i < all.Length; i++)
        {
            Extend(Coordinate(all[i].position.X, all[i].position.Y, horizontal), ref min, ref max);
        }

        var vertex = UIVertex.simpleVert;
        for (var i = 0; i < vertices.currentVertCount; i++)
        {
            vertices.PopulateUIVertex(ref vertex, i);
            vertex.color = At(Coordinate(vertex.position.X, vertex.position.Y, horizontal), min, max, bottom, top);
            vertices.SetUIVertex(vertex, i);
        }
    }

    /// <summary>Writes one colour per vertex of the mesh into its colour channel, through the reused list.</summary>
    public static void Apply(Mesh? mesh, bool horizontal, Color32 bottom, Color32 top, List<Color32> colors)
    {
        if (mesh is null || mesh.vertexCount == 0)
        {
            return;
        }

        var positions = mesh.vertexSpan;
        var min = Coordinate(positions[0].X, positions[0].Y, horizontal);
        var max = min;
        foreach (var position in positions)
        {
            Extend(Coordinate(position.X, position.Y, horizontal), ref min, ref max);
        }

        colors.Clear();
        foreach (var position in positions)
        {
            colors.Add(At(Coordinate(position.X, position.Y, horizontal), min, max, bottom, top));
        }

        mesh.SetColors(CollectionsMarshal.AsSpan(colors));
    }

    private static float Coordinate(float x, float y, bool horizontal) => horizontal ? x : y;

    private static void Extend(float c, ref float min, ref float max)
    {
        if (c > max)
        {
            max = c;
        }
        else if (c < min)
        {
            min = c;
        }
    }

    private static Color32 At(float c, float min, float max, Color32 bottom, Color32 top)
    {
        var t = max > min ? Math.Clamp((c - min) / (max - min), 0f, 1f) : 0f;
        return new Color32(Channel(bottom.r, top.r, t), Channel(bottom.g, top.g, t), Channel(bottom.b, top.b, t), Channel(bottom.a, top.a, t));
    }

    private static byte Channel(byte bottom, byte top, float t) => unchecked((byte)(int)((top - bottom) * t + bottom));
}
