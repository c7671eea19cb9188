using System.Numerics;
using Platform.Engine;
using Trn.UIExtensions;

namespace Trn.EngineExtensions;

/// <summary>While on, drives its own size delta: every frame the larger width and height of two rects seen in its space.</summary>
public sealed class RectTransform_LerpSizeDelta : Behaviour
{
    public RectTransform? minSize;
    public RectTransform? maxSize;

    private readonly DrivenRectTransformTracker _tracker = new();
    private RectTransform? _transform;

    protected override void OnEnable()
    {
        _transform ??= transform as RectTransform;
        if (_transform is not null)
        {
            _tracker.Add(this, _transform, DrivenTransformProperties.SizeDelta);
        }
    }

    protected override void OnDisable() => _tracker.Clear();

    protected override void Update()
    {
        if (_transform is null || minSize is null || maxSize is null)
        {
            return;
        }

        var b1 = minSize.GetBoundsRelativeTo(_transform);
        var b2 = maxSize.GetBoundsRelativeTo(_transform);
        _transform.sizeDelta = new Vector2(MathF.Max(b1.size.X, b2.size.X), MathF.Max(b1.size.Y, b2.size.Y));
    }
}
