namespace Core.Tests.Geometry;

using System.Numerics;
using Trn.Utils;

public class Math2DTests
{
    private static readonly Vector2[] UnitSquare = { new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0, 0) };

    [Theory]
    [InlineData(0, 0, 2, 0, 1, -1, 1, 1, 1, 0.5f, 0.5f)]
    [InlineData(0, 0, 1, 0, 2, -1, 2, 1, 0, 2f, 0.5f)]
    [InlineData(0, 0, 1, 1, 0, 1, 1, 0, 1, 0.5f, 0.5f)]
    [InlineData(0, 0, 1, 0, 0.5f, 1, 0.5f, 3, 0, 0.5f, -0.5f)]
    [InlineData(0, 0, 1, 0, 1, 0, 1, 1, 1, 1f, 0f)]
    public void SegmentTest_finds_the_crossing_parameters(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy,
        int expected, float expectedT, float expectedTau)
    {
        float t = 0f, tau = 0f;
        var result = Math2D.SegmentTest(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy), ref t, ref tau);

        Assert.Equal(expected, result);
        Assert.Equal(expectedT, t, 5);
        Assert.Equal(expectedTau, tau, 5);
    }

    [Fact]
    public void SegmentTest_of_parallel_segments_leaves_the_parameters_alone()
    {
        float t = 7f, tau = 8f;
        Assert.Equal(-1, Math2D.SegmentTest(new(0, 0), new(1, 1), new(0, 1), new(2, 3), ref t, ref tau));
        Assert.Equal(-1, Math2D.SegmentTest(new(0, 0), new(2, 0), new(1, 0), new(3, 0), ref t, ref tau));
        Assert.Equal((7f, 8f), (t, tau));
    }

    public static TheoryData<Vector2[], Vector2, Vector2, bool> Polygons => new()
    {
        // Through the square: in at one side, out at the other.
        { UnitSquare, new(-1, 0.5f), new(2, 0.5f), true },
        // Starting inside: the piece from a to the exit crossing counts.
        { UnitSquare, new(0.5f, 0.5f), new(2, 0.5f), true },
        // Both ends inside: the crossings lie beyond both ends, the whole segment is between them.
        { UnitSquare, new(0.2f, 0.5f), new(0.8f, 0.5f), true },
        // Both crossings before a, or both after b: nothing of the segment is between them.
        { UnitSquare, new(3, 0.5f), new(4, 0.5f), false },
        { UnitSquare, new(-4, 0.5f), new(-3, 0.5f), false },
        // A polyline crossed once.
        { new Vector2[] { new(0, -1), new(0, 1) }, new(-1, 0), new(1, 0), false },
        // Crossings beyond b count too: the line meets the U at x = 0 and x = 1, and a→b runs from x = 0 to b.
        { new Vector2[] { new(0, 1), new(0, 0), new(1, 0), new(1, 1) }, new(-1, 0.5f), new(0.5f, 0.5f), true },
        // The open U is not closed: the line through its open top meets only its bottom.
        { new Vector2[] { new(0, 1), new(0, 0), new(1, 0), new(1, 1) }, new(0.5f, 2), new(0.5f, 0.5f), false },
        // Missing the square entirely.
        { UnitSquare, new(-1, 2), new(2, 2), false },
        // Fewer than two points.
        { new Vector2[] { new(0, 0) }, new(-1, 0), new(1, 0), false },
        { Array.Empty<Vector2>(), new(-1, 0), new(1, 0), false },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void PolygonTest_is_true_when_the_segment_runs_between_two_crossings(Vector2[] polygon, Vector2 a, Vector2 b, bool expected)
    {
        Assert.Equal(expected, Math2D.PolygonTest(polygon, a, b));
    }

    [Fact]
    public void An_edge_is_crossed_at_its_start_but_not_at_its_end()
    {
        // The vertical line's crossing at (0, 0) is the end of the first edge and the start of the second: counted once.
        Vector2[] bent = { new(0, -1), new(0, 0), new(0, 1) };
        Assert.False(Math2D.PolygonTest(bent, new(-1, 0), new(1, 0)));
    }

    [Fact]
    public void The_piece_between_a_crossing_past_b_and_a_crossing_at_b_has_no_length()
    {
        // Crossings at t = 2 (first edge) then t = 1, exactly at b: the part of a→b between them is the point b.
        Vector2[] polyline = { new(2, -1), new(2, 1), new(1, 1), new(1, -1) };
        Assert.False(Math2D.PolygonTest(polyline, new(0, 0), new(1, 0)));
    }

    [Fact]
    public void The_inverse_of_a_singular_matrix_fails()
    {
        var error = Assert.Throws<SingularMatrixException>(() => new Matrix2x2(1, 2, 2, 4).inverse);
        Assert.Equal("check for determinant before taking the inverse", error.Message);
    }

    [Fact]
    public void The_inverse_clears_negative_zeros()
    {
        var inverse = new Matrix2x2(2, 0, 0, 4).inverse;

        Assert.Equal(new Vector2(0.5f, 0f), inverse.top);
        Assert.Equal(new Vector2(0f, 0.25f), inverse.bottom);
        Assert.False(float.IsNegative(inverse.top.Y));
        Assert.False(float.IsNegative(inverse.bottom.X));
    }

    [Fact]
    public void Matrix_products_and_determinant()
    {
        var m = new Matrix2x2(new Vector2(1, 2), new Vector2(3, 4));
        Assert.Equal(-2f, m.determinant);
        Assert.Equal(new Vector2(1 * 5 + 3 * 6, 2 * 5 + 4 * 6), new Vector2(5, 6) * m);
        Assert.Equal(new Vector2(2, 4), (m * 2f).top);
        Assert.Equal(new Vector2(1, 2), new Vector2(1, 2) * m * m.inverse);
    }
}
