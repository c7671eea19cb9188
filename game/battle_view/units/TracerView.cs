using System.Numerics;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>A shot's tracer: flies from start to end by a fixed fraction each engine frame, then calls back once.</summary>
public sealed class TracerView : Behaviour
{
    /// <summary>World units per engine frame; the template must make it positive.</summary>
    public float _speed;

    private float _step;
    private float _ratio;
    private Vector3 _startPos;
    private Vector3 _endPos;
    private Action? _onComplete;

    public void Init(Vector3 startWorldPos, Vector3 endWorldPos, Action onComplete)
    {
        if (!(_speed > 0f))
        {
            throw new InvalidOperationException($"The tracer {sceneObject.name} needs a positive _speed, not {_speed}");
        }

        _ratio = 0f;
        (_startPos, _endPos) = (startWorldPos, endWorldPos);
        // A shot at its own muzzle lands on the first frame instead of flying to NaN.
        var distance = Vector3.Distance(startWorldPos, endWorldPos);
        _step = distance > 0f ? 1f / (distance / _speed) : 1f;
        _onComplete = onComplete;
        transform.position = startWorldPos;
    }

    protected override void Update()
    {
        if (_onComplete is not { } complete)
        {
            return;
        }

        _ratio += _step;
        transform.position = _startPos + (_endPos - _startPos) * _ratio;
        if (_ratio >= 1f)
        {
            _onComplete = null;
            complete();
        }
    }
}
