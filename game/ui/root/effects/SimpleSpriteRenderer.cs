/*
 * Builds the mesh of one sprite by appending to the inherited _vertices, _uvs and _tris lists. The
 * property setters store a value and call SetDirty; FillMesh then picks a fill method by mode,
 * which reads the current fields. Writing a public field directly changes the next build but does
 * not request one. The radial fill also records the cut it built, and the fillAmount setter
 * compares against that record.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>One sprite drawn plain, nine-sliced (the borders keep their size) or as a radial fill from the bottom.</summary>
public sealed class SimpleSpriteRenderer : BaseCustomMeshRenderer
{
    public Sprite? _sprite;
    public SpriteMode _mode;
    public float _slicedWidth;
    public float _slicedHeight;
    public float _fillAmount;
    public bool _clockwise = true;
    public bool _inverse;
    public int _cuttedDegrees;

    public Sprite? sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value, ReferenceEquals(_sprite, value));
    }

    public SpriteMode mode
    {
        get => _mode;
        set => Set(ref _mode, value, _mode == value);
    }

    public float slicedWidth
    {
        get => _slicedWidth;
        set => Set(ref _slicedWidth, value, _slicedWidth == value);
    }

    public float slicedHeight
    {
        get => _slicedHeight;
        set => Set(ref _slicedHeight, value, _slicedHeight == value);
    }

    /// <summary>The filled part, clamped to 0..1; in the radial mode a rebuild follows only when the whole-degree cut changes.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            // The other modes do not read _fillAmount, so storing it is enough there. In radial
            // mode with _inverse off, going from 0.5 to 0.501 keeps the cut at 180 degrees, while
            // 0.502 gives 179 and marks the mesh dirty.
            if (_mode == SpriteMode.Radial360Filled && CutDegrees() != _cuttedDegrees)
            {
                SetDirty();
            }
        }
    }

    protected override Texture2D? GetMainTexture() => _sprite?.texture;

    protected override void FillMesh()
    {
        switch (_mode)
        {
            case SpriteMode.Simple:
                FillSimpleSprite();
                break;
            case SpriteMode.Sliced:
                FillSlicedSprite();
                break;
            case SpriteMode.Radial360Filled:
                FillRadialSprite();
                break;
        }
    }

    /// <summary>
    /// The caller works out same before the field changes, which lets sprites compare by reference
    /// and the rest by value.
    /// </summary>
    private void Set<T>(ref T field, T value, bool same)
    {
        if (!same)
        {
            field = value;
            SetDirty();
        }
    }

    /// <summary>
    /// Degrees to remove, 0 to 360: a fill of 0.25 removes 270, or 90 when _inverse is set.
    /// </summary>
    private int CutDegrees() => (int)MathF.Round((_inverse ? _fillAmount : 1f - _fillAmount) * 360f, MidpointRounding.ToEven);

    private void FillSimpleSprite()
    {
        if (_sprite is null)
        {
            _vertices.AddRange([new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)]);
            _uvs.AddRange([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]);
            _tris.AddRange([0, 1, 2, 2, 3, 0]);
            return;
        }

        // The indices below go in unshifted, so they match these corners only if _vertices was
        // empty on entry.
        foreach (var v in SpriteGeometry.Vertices(_sprite))
        {
            _vertices.Add(new Vector3(v, 0f));
        }

        foreach (var index in SpriteGeometry.Triangles(_sprite))
        {
            _tris.Add(index);
        }

        _uvs.AddRange(SpriteGeometry.UVs(_sprite));
    }

    private void FillSlicedSprite()
    {
        Vector4 o = default, i = default, margin = default, border = default;
        var (w, h) = (_slicedWidth, _slicedHeight);
        if (_sprite is { } s)
        {
            (o, i) = (SpriteGeometry.OuterUV(s), SpriteGeometry.InnerUV(s));
            margin = SpriteGeometry.Padding(s) / s.pixelsPerUnit;
            border = s.border / s.pixelsPerUnit;
            (w, h) = (s.rect.width / s.pixelsPerUnit * _slicedWidth, s.rect.height / s.pixelsPerUnit * _slicedHeight);
        }

        // Four grid lines per axis bound the nine cells, and only the middle span takes up a
        // change of size: w = 4 with borders of 0.5 and no margin gives -2, -1.5, 1.5, 2.
        float[] xs = [-w / 2 + margin.X, -w / 2 + margin.X + border.X, w / 2 - margin.Z - border.Z, w / 2 - margin.Z];
        float[] ys = [-h / 2 + margin.Y, -h / 2 + margin.Y + border.Y, h / 2 - margin.W - border.W, h / 2 - margin.W];
        float[] us = [o.X, i.X, i.Z, o.Z];
        float[] vs = [o.Y, i.Y, i.W, o.W];
        for (var c = 0; c < 3; c++)
        {
            for (var r = 0; r < 3; r++)
            {
                var b = _vertices.Count;
                _vertices.AddRange([new(xs[c], ys[r], 0f), new(xs[c], ys[r + 1], 0f), new(xs[c + 1], ys[r + 1], 0f), new(xs[c + 1], ys[r], 0f)]);
                _uvs.AddRange([new(us[c], vs[r]), new(us[c], vs[r + 1]), new(us[c + 1], vs[r + 1]), new(us[c + 1], vs[r])]);
                _tris.AddRange([b, b + 1, b + 2, b + 2, b + 3, b]);
            }
        }
    }

    private void FillRadialSprite()
    {
        _fillAmount = Math.Clamp(_fillAmount, 0f, 1f);
        var cut = _cuttedDegrees = CutDegrees();
        var uv = _sprite is { } s ? SpriteGeometry.OuterUV(s) : new Vector4(0f, 0f, 1f, 1f);
        // The radial shape is a square as wide as the sprite; the sprite's height is not used.
        var side = _sprite is { } t ? t.rect.width / t.pixelsPerUnit : 1f;
        var half = side / 2f;
        var dir = _clockwise ? 1f : -1f;
        var start = _vertices.Count;
        for (var q = 0; q < 4; q++)
        {
            // With _clockwise set, the quadrants run lower right, upper right, upper left, lower
            // left, so the cut advances counterclockwise from the bottom and the rest reads as a
            // clockwise fill from there.
            var phi = dir * (90f * q - 90f) * 0.017453292f;
            var n = cut - 90 * q;
            var b = _vertices.Count;
            if (cut >= 90 * (q + 1))
            {
                continue;
            }

            _vertices.Add(Vector3.Zero);
            _vertices.Add(Rotate(0f, half, phi));
            if (n <= 0)
            {
                _vertices.Add(Rotate(dir * half, half, phi));
                _vertices.Add(Rotate(dir * half, 0f, phi));
                _tris.AddRange([b, b + 1, b + 2, b + 2, b + 3, b]);
            }
            else if (n >= 45)
            {
                // The cut edge has passed the corner, leaving one triangle: n = 60 puts its last
                // point at half * tan 30°, about 0.58 of half.
                _vertices.Add(Rotate(dir * half * MathF.Tan((90 - n) * 0.017453292f), half, phi));
                _tris.AddRange([b, b + 1, b + 2]);
            }
            else
            {
                _vertices.Add(Rotate(dir * half, half, phi));
                // Below 45 degrees the corner survives, so the piece needs four points, the last
                // where the cut edge meets the side.
                _vertices.Add(Rotate(dir * half, half * MathF.Tan(n * 0.017453292f), phi));
                _tris.AddRange([b, b + 1, b + 2, b + 2, b + 3, b]);
            }
        }

        for (var k = start; k < _vertices.Count; k++)
        {
            var p = _vertices[k];
            _uvs.Add(new Vector2(uv.X + (uv.Z - uv.X) * Math.Clamp(p.X / side + 0.5f, 0f, 1f), uv.Y + (uv.W - uv.Y) * Math.Clamp(p.Y / side + 0.5f, 0f, 1f)));
        }
    }

    private static Vector3 Rotate(float x, float y, float phi) =>
        new(x * MathF.Cos(phi) - y * MathF.Sin(phi), x * MathF.Sin(phi) + y * MathF.Cos(phi), 0f);
}
