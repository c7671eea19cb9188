/*
 * Reads character widths straight from the big-endian tables of a TTF file held in memory. The
 * constructor finds the tables and picks a character map once; Advance then maps a codepoint to a
 * glyph, looks up that glyph's width and scales it to pixels. Every multi-byte read goes through
 * Bytes, whose range exception means a cut-short font to the constructor and the missing glyph to
 * GlyphIndex.
 */
using System.Buffers.Binary;
using Platform.Engine;

namespace Platform.Raylib;

/// <summary>
/// The unrounded pen advances of a TTF font's characters, read from its character map and horizontal metrics, in
/// pixels at the scale the rasteriser draws with (the pixel size over the height from descender to ascender).
/// </summary>
internal sealed class TrueTypeAdvances
{
    private readonly byte[] _data;
    private readonly string _file;
    private readonly int _cmap;
    private readonly int _hmtx;
    private readonly int _metricsCount;
    private readonly int _unitsHigh;

    public TrueTypeAdvances(byte[] data, string fontFile)
    {
        _data = data;
        _file = fontFile;
        try
        {
            var hhea = Table("hhea");
            // Ascender minus descender; the descender is normally negative, so 1900 and -500 give
            // a height of 2400 units.
            _unitsHigh = I16(hhea + 4) - I16(hhea + 6);
            _metricsCount = U16(hhea + 34);
            _hmtx = Table("hmtx");
            _cmap = CharacterMap(Table("cmap"));
            // Advance divides by the height and indexes the last metric, so neither may be zero,
            // and all the 4-byte metrics must lie within the data.
            if (_unitsHigh <= 0 || _metricsCount == 0 || _hmtx + _metricsCount * 4 > data.Length)
            {
                throw new FontException($"The font \"{_file}\" has no usable horizontal metrics");
            }
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new FontException($"The font \"{_file}\" is cut short", e);
        }
    }

    /// <summary>The advance of the codepoint at the pixel size; the font's missing glyph's for a codepoint it lacks.</summary>
    public float Advance(int codepoint, int pixelSize)
    {
        var glyph = GlyphIndex(codepoint);
        // Glyphs past the last full metric share its advance: with 300 metrics, glyph 500 reads
        // entry 299.
        var units = U16(_hmtx + 4 * Math.Min(glyph, _metricsCount - 1));
        // For example, 1200 units at 32 pixels in a font 2400 units high give 16 pixels.
        return units * (float)pixelSize / _unitsHigh;
    }

    private int GlyphIndex(int codepoint)
    {
        try
        {
            // CharacterMap accepts only formats 4 and 12, so whatever is not 4 here is 12.
            return U16(_cmap) == 4 ? Format4(codepoint) : Format12(codepoint);
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    private int Format4(int codepoint)
    {
        // The field holds twice the segment count. The four parallel arrays follow, with 2 bytes
        // of padding after the ends: for 2 segments, ends start at 14, starts at 20, deltas at 24
        // and range offsets at 28.
        var segments = U16(_cmap + 6) / 2;
        var ends = _cmap + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by their end, so the first one ending at or after the codepoint
            // is the only one that can hold it; a start above it means a gap.
            if (codepoint > U16(ends + 2 * s))
            {
                continue;
            }

            var start = U16(starts + 2 * s);
            if (codepoint < start)
            {
                return 0;
            }

            var rangeOffset = U16(rangeOffsets + 2 * s);
            if (rangeOffset == 0)
            {
                // The sum wraps at 16 bits: codepoint 65 with delta -29 gives glyph 36.
                return (codepoint + I16(deltas + 2 * s)) & 0xFFFF;
            }

            // The range offset counts bytes from its own position in the array, hence the address
            // of the entry itself in the sum. A stored 0 means missing and takes no delta.
            var glyph = U16(rangeOffsets + 2 * s + rangeOffset + 2 * (codepoint - start));
            return glyph == 0 ? 0 : (glyph + I16(deltas + 2 * s)) & 0xFFFF;
        }

        return 0;
    }

    private int Format12(int codepoint)
    {
        var groups = U32(_cmap + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = _cmap + 16 + 12 * g;
            var start = U32(group);
            if (codepoint >= start && codepoint <= U32(group + 4))
            {
                return U32(group + 8) + codepoint - start;
            }
        }

        return 0;
    }

    /// <summary>The Unicode subtable: Windows BMP or full repertoire, else any Unicode-platform one, of format 4 or 12.</summary>
    private int CharacterMap(int cmap)
    {
        var best = -1;
        var bestRank = 0;
        var count = U16(cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var (platform, encoding) = (U16(record), U16(record + 2));
            var subtable = cmap + U32(record + 4);
            var format = U16(subtable);
            var rank = (platform, encoding) switch
            {
                (3, 10) => 3,
                (3, 1) => 2,
                (0, _) => 1,
                _ => 0,
            };
            // Rank 0 can never win, and between equal ranks the first record stays.
            if (rank > bestRank && format is 4 or 12)
            {
                (best, bestRank) = (subtable, rank);
            }
        }

        return best >= 0 ? best : throw new FontException($"The font \"{_file}\" has no Unicode character map");
    }

    private int Table(string tag)
    {
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (_data[record] == tag[0] && _data[record + 1] == tag[1] && _data[record + 2] == tag[2] && _data[record + 3] == tag[3])
            {
                return U32(record + 8);
            }
        }

        throw new FontException($"The font \"{_file}\" has no \"{tag}\" table");
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Bytes(at, 2));

    private int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(Bytes(at, 2));

    /// <summary>
    /// Clamped so that a huge value stays a positive int, which Bytes then rejects as an offset.
    /// </summary>
    private int U32(int at) => (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(Bytes(at, 4)), int.MaxValue);

    /// <summary>
    /// Subtracting the length, rather than adding it to the offset, keeps the check from
    /// overflowing; an offset sum that wrapped negative fails the first test.
    /// </summary>
    private ReadOnlySpan<byte> Bytes(int at, int length) =>
        at >= 0 && at <= _data.Length - length ? _data.AsSpan(at, length) : throw new ArgumentOutOfRangeException(nameof(at));
}
