/*
 * Copies the target's world position onto its own rect each frame, while OnEnable and OnDisable
 * register and clear the tracker's claim on the anchored position.
 */
using Platform.Engine;

namespace Trn.EngineExtensions;

/// <summary>While on, drives its own anchored position: every frame its world position becomes the target's.</summary>
public sealed class RectTransform_FollowPosition : Behaviour
{
    public RectTransform? target;

    private readonly DrivenRectTransformTracker _tracker = new();
    private RectTransform? _transform;

    protected override void OnEnable()
    {
        // Stays null when the object's transform is not a rect; then nothing is tracked or moved.
        _transform ??= transform as RectTransform;
        if (_transform is not null)
        {
            _tracker.Add(this, _transform, DrivenTransformProperties.AnchoredPosition);
        }
    }

    protected override void OnDisable() => _tracker.Clear();

    protected override void Update()
    {
        if (_transform is not null && target is not null)
        {
            _transform.position = target.position;
        }
    }
}
