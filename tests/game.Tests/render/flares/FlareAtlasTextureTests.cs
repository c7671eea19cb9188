/*
 * Checks how a flare atlas maps a chunk index to texture coordinates, both as four corners in an
 * array and as a rectangle. Chunks count along a row from the left and rows count upwards. With
 * four by four, chunk 5 is column 1 of row 1, so it starts at 0.25, 0.25.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Orn.Hlx;

namespace Game.Tests.Render.Flares;

public sealed class FlareAtlasTextureTests
{
    [Theory]
    [InlineData(FlareAtlasTexture.SplitType.FourByFour, 5, 0.25f, 0.25f, 0.5f, 0.5f)]
    [InlineData(FlareAtlasTexture.SplitType.FourByFour, 15, 0.75f, 0.75f, 1f, 1f)]
    [InlineData(FlareAtlasTexture.SplitType.TwoByTwo, 2, 0f, 0.5f, 0.5f, 1f)]
    [InlineData(FlareAtlasTexture.SplitType.Single, 0, 0f, 0f, 1f, 1f)]
    public void A_chunk_s_corners_run_from_its_lower_left_up_across_and_down(FlareAtlasTexture.SplitType split, int chunk, float u0, float v0,
        float u1, float v1)
    {
        var atlas = new FlareAtlasTexture { splitType = split };
        // Two leading slots stay untouched, which shows that the corners are written from the
        // given offset.
        var uvs = new Vector2[6];

        atlas.GetChunkUVs(chunk, ref uvs, 2);

        Assert.Equal([new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0)], uvs[2..]);
        Assert.True(atlas.GetChunkRect(chunk, out var rect));
        Assert.Equal((u0, v0, u1, v1), (rect.xMin, rect.yMin, rect.xMax, rect.yMax));
    }

    [Fact]
    public void An_invalid_chunk_logs_and_maps_to_the_origin_and_a_short_array_fails()
    {
        using var content = new ContentRuntime();
        var atlas = new FlareAtlasTexture { splitType = FlareAtlasTexture.SplitType.Single };
        var uvs = new[] { Vector2.One, Vector2.One, Vector2.One, Vector2.One };

        // A single chunk has index 0 only. The corners are overwritten with zeros, while
        // GetChunkRect reports the same index by returning false.
        atlas.GetChunkUVs(1, ref uvs, 0);

        Assert.All(uvs, uv => Assert.Equal(Vector2.Zero, uv));
        Assert.Equal("Error: Invalid chunk index (1 out of 1) specified while retreiving flare UVs.", Assert.Single(content.Log));
        Assert.False(atlas.GetChunkRect(1, out _));
        // Four corners from offset 1 need five slots, and the array has four.
        var error = Assert.Throws<ArgumentException>(() => atlas.GetChunkUVs(0, ref uvs, 1));
        Assert.StartsWith("Supplied uvs array is null or has insufficient items to fill.", error.Message);
    }
}
