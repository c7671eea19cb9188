/*
 * Turns a chunk number into texture coordinates for a square grid of 1 to 16 chunks. The corners
 * of all chunks are computed together on first use and kept until the split changes or a forced
 * update is asked for. GetChunkUVs and GetChunkRect both read that cache, and differ on a bad
 * index: one logs an error and gives zeros, the other quietly returns false.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Platform.Engine;

namespace Orn.Hlx;

/// <summary>A texture cut into a grid of equal chunks, each the picture of one flare quad.</summary>
public sealed class FlareAtlasTexture : DataAsset
{
    private static readonly Vector2[] _defaults = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero];

    /// <summary>
    /// Makes the next lookup recompute the corners even if they are cached; Cache clears it again,
    /// so it works once.
    /// </summary>
    [JsonInclude]
    [JsonPropertyName("_forceUpdateCache")]
    private bool _forceUpdateCache;

    private Vector2[][]? _cachedUVArrays;
    private SplitType _splitType;

    public enum SplitType
    {
        Single = 0,
        TwoByTwo = 1,
        ThreeByThree = 2,
        FourByFour = 3,
    }

    /// <summary>The atlas picture.</summary>
    public Texture2D? texture { get; set; }

    public SplitType splitType
    {
        get => _splitType;
        set
        {
            _splitType = value;
            // The cached corners belong to the old grid, so they are dropped and rebuilt at the
            // next lookup.
            _cachedUVArrays = null;
        }
    }

    public int ChunksCount => Cells * Cells;

    /// <summary>
    /// Relies on the enum values being one less than the cells per side: FourByFour is 3, giving 4
    /// cells a side and 16 chunks.
    /// </summary>
    private int Cells => (int)_splitType + 1;

    /// <summary>Copies the chunk's four corners into the array from the index on; an invalid chunk gives four (0, 0).</summary>
    public void GetChunkUVs(int chunkIndex, ref Vector2[] uvs, int startUVIndex)
    {
        if (uvs is null || uvs.Length < startUVIndex + 4)
        {
            throw new ArgumentException("Supplied uvs array is null or has insufficient items to fill.", nameof(uvs));
        }

        var cache = Cache();
        // The unsigned cast turns a negative index into a huge one, so one comparison rejects both
        // ends of the range.
        var source = (uint)chunkIndex < (uint)cache.Length ? cache[chunkIndex] : Invalid(chunkIndex, cache.Length);
        source.CopyTo(uvs, startUVIndex);
    }

    /// <summary>The chunk's rectangle in texture coordinates; false for an invalid chunk.</summary>
    public bool GetChunkRect(int chunkIndex, out Rect r)
    {
        var cache = Cache();
        if ((uint)chunkIndex >= (uint)cache.Length)
        {
            r = default;
            return false;
        }

        // Zero is low enough as the starting maximum, because no corner has a negative coordinate.
        var (min, max) = (new Vector2(float.MaxValue), Vector2.Zero);
        foreach (var corner in cache[chunkIndex])
        {
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        r = Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        return true;
    }

    private static Vector2[] Invalid(int chunkIndex, int count)
    {
        EngineLog.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Invalid chunk index ({0} out of {1}) specified while retreiving flare UVs.", chunkIndex, count));
        return _defaults;
    }

    private Vector2[][] Cache()
    {
        if (_cachedUVArrays is not null && !_forceUpdateCache)
        {
            return _cachedUVArrays;
        }

        _forceUpdateCache = false;
        var n = Cells;
        var a = 1f / n;
        _cachedUVArrays = new Vector2[n * n][];
        for (var k = 0; k < n * n; k++)
        {
            var (c, r) = (k % n, k / n);
            // Chunks run along a row first. With n = 2, chunk 3 has c = 1 and r = 1, giving (0.5,
            // 0.5), (0.5, 1), (1, 1), (1, 0.5). FlareRenderer lists its quad corners in this same
            // order, so the two must change together.
            _cachedUVArrays[k] = [new(a * c, a * r), new(a * c, a * (r + 1)), new(a * (c + 1), a * (r + 1)), new(a * (c + 1), a * r)];
        }

        return _cachedUVArrays;
    }
}
