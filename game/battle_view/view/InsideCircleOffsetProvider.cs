using System.Numerics;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>A random spot of a horizontal disc of radius <see cref="_radius"/>, drawn anew each time the object is enabled.</summary>
public sealed class InsideCircleOffsetProvider : Behaviour, IPositionOffsetProvider
{
    public float _radius;

    private Vector3 _offset;

    protected override void OnEnable()
    {
        var point = Runtime.Random.insideUnitCircle;
        _offset = new Vector3(point.X * _radius, 0f, point.Y * _radius);
    }

    public Vector3 GetPositionOffset() => _offset;
}
