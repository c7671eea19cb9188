using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Draws an elliptical ring band between two angles (degrees, 0 to the right, 90 up), textured along the arc from
/// u = 1 at the start to u = 0 at the end and across it from v = 0 inside to v = 1 outside; pointer hits count only on the band.
/// </summary>
public sealed class Segment : Graphic, ICanvasRaycastFilter
{
    private const float EdgeTolerance = 1e-3f;

    private int _nSegments = 32;

    private float _startDegrees = -180f;

    private float _endDegrees = 180f;

    /// <summary>The band's thickness in local units.</summary>
    private float _width = 10f;

    private Texture? _texture;

    public int nSegments
    {
        get => _nSegments;
        set
        {
            if (_nSegments != value)
            {
                _nSegments = value;
                SetAllDirtyWithMaterial();
            }
        }
    }

    public float startDegrees
    {
        get => _startDegrees;
        set => SetFloat(ref _startDegrees, value);
    }

    public float endDegrees
    {
        get => _endDegrees;
        set => SetFloat(ref _endDegrees, value);
    }

    public float width
    {
        get => _width;
        set => SetFloat(ref _width, value);
    }

    /// <summary>The texture drawn with: its own when set, else the material's main texture, else white.</summary>
    public Texture texture
    {
        get => mainTexture;
        set
        {
            if (!ReferenceEquals(_texture, value))
            {
                _texture = value;
                SetAllDirtyWithMaterial();
            }
        }
    }

    public override Texture mainTexture => _texture ?? material.mainTexture ?? Texture2D.whiteTexture;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, eventCamera, out var local))
        {
            return false;
        }

        var (rx, ry) = Radii();
        var x2 = local.X * local.X;
        var y2 = local.Y * local.Y;
        var innerX = rx - _width;
        var innerY = ry - _width;
        if (x2 / (rx * rx) + y2 / (ry * ry) > 1f || x2 / (innerX * innerX) + y2 / (innerY * innerY) < 1f)
        {
            return false;
        }

        // A point on either edge angle counts, whatever the rounding of the conversion.
        var degrees = MathF.Atan2(local.Y, local.X) * (180f / MathF.PI);
        return degrees >= _startDegrees - EdgeTolerance && degrees <= _endDegrees + EdgeTolerance;
    }

    protected override void OnPopulateMesh(VertexHelper vertices)
    {
        vertices.Clear();
        var n = _nSegments;
        if (n < 1)
        {
            return;
        }

        var (rx, ry) = Radii();
        var start = _startDegrees * (MathF.PI / 180f);
        var step = (_endDegrees - _startDegrees) * (MathF.PI / 180f) / n;
        for (var i = 0; i < n; i++)
        {
            var (sin1, cos1) = MathF.SinCos(start + i * step);
            var (sin2, cos2) = MathF.SinCos(start + (i + 1) * step);
            var u1 = 1f - i / (float)n;
            var u2 = 1f - (i + 1) / (float)n;
            vertices.AddVert(new Vector3(cos1 * (rx - _width), sin1 * (ry - _width), 0f), color, new Vector2(u1, 0f));
            vertices.AddVert(new Vector3(cos1 * rx, sin1 * ry, 0f), color, new Vector2(u1, 1f));
            vertices.AddVert(new Vector3(cos2 * rx, sin2 * ry, 0f), color, new Vector2(u2, 1f));
            vertices.AddVert(new Vector3(cos2 * (rx - _width), sin2 * (ry - _width), 0f), color, new Vector2(u2, 0f));
            var k = 4 * i;
            vertices.AddTriangle(k, k + 1, k + 2);
            vertices.AddTriangle(k, k + 2, k + 3);
        }
    }

    private (float Rx, float Ry) Radii()
    {
        var size = rectTransform.rect.size;
        return (size.X * 0.5f, size.Y * 0.5f);
    }

    private void SetFloat(ref float field, float value)
    {
        if (MathF.Abs(field - value) > float.Epsilon)
        {
            field = value;
            SetAllDirtyWithMaterial();
        }
    }

    private void SetAllDirtyWithMaterial()
    {
        SetAllDirty();
        SetMaterialDirty();
    }
}
