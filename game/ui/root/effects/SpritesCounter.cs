/*
 * Lays out _count as a row of quads, using each digit as its own index into _digits. FillMesh
 * peels digits off the low end, AddDigit moves the shared cursor x leftward from 0, and a last
 * pass shifts the vertices to suit the alignment.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>A non-negative number drawn with ten digit sprites from its least significant digit leftward, then aligned.</summary>
public sealed class SpritesCounter : BaseCustomMeshRenderer
{
    public Sprite?[]? _digits;
    public float _scale = 1f;
    public float _spacing;
    public Alignment _alignment;
    public int _count;

    public int count
    {
        get => _count;
        set
        {
            var clamped = Math.Max(0, value);
            if (clamped != _count)
            {
                _count = clamped;
                SetDirty();
            }
        }
    }

    public Alignment alignment
    {
        get => _alignment;
        set
        {
            if (_alignment != value)
            {
                _alignment = value;
                SetDirty();
            }
        }
    }

    /// <summary>
    /// The mesh takes its texture from digit zero, so the other digits' UVs must refer to that same
    /// texture.
    /// </summary>
    protected override Texture2D? GetMainTexture() => _digits is { Length: > 0 } && _digits[0] is { } zero ? zero.texture : null;

    protected override void FillMesh()
    {
        if (_digits is null)
        {
            return;
        }

        var x = 0f;
        // A direct write to the public field bypasses the setter's clamp, and a negative rest
        // would give AddDigit a negative index.
        _count = Math.Max(0, _count);
        var rest = _count;
        while (true)
        {
            AddDigit(rest % 10, ref x);
            // Tested after drawing, so a count of 0 still shows one digit.
            if (rest <= 9)
            {
                break;
            }

            rest /= 10;
        }

        // At this point x is minus the row's width: 42 in unit-wide, centre-pivoted digits without
        // spacing spans -2..0, and moves to -1..1 for AlignCenter or 0..2 for AlignLeft.
        var shift = _alignment switch
        {
            Alignment.AlignCenter => -x / 2f,
            Alignment.AlignLeft => -x,
            _ => 0f,
        };
        for (var i = 0; i < _vertices.Count; i++)
        {
            _vertices[i] += new Vector3(shift, 0f, 0f);
        }
    }

    private void AddDigit(int digit, ref float x)
    {
        // A missing digit draws nothing and takes up only the spacing.
        if (digit >= _digits!.Length || _digits[digit] is not { } sprite)
        {
            x -= _spacing;
            return;
        }

        var w = sprite.rect.width / sprite.pixelsPerUnit * _scale;
        var b = _vertices.Count;
        foreach (var v in SpriteGeometry.Vertices(sprite))
        {
            _vertices.Add(new Vector3(v.X * _scale + x - w / 2f, v.Y * _scale, 0f));
        }

        foreach (var index in SpriteGeometry.Triangles(sprite))
        {
            _tris.Add(index + b);
        }

        _uvs.AddRange(SpriteGeometry.UVs(sprite));
        x -= w + _spacing;
    }
}
