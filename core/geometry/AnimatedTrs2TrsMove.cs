using System.Numerics;
using Platform.Engine;

namespace Trn;

/// <summary>Moves its object between the origins of two transforms along a progress curve, once or in a loop.</summary>
public sealed class AnimatedTrs2TrsMove : Behaviour
{
    public Transform? fromTransform;
    public Transform? toTransform;

    /// <summary>Progress from 0 to 1 over time; its first and last keys give the duration.</summary>
    public AnimationCurve? moveAnimation;

    public bool loop;

    /// <summary>Measures time on the unscaled clock instead of game time.</summary>
    public bool unscaled;

    /// <summary>Starts by itself on the first frame.</summary>
    public bool autoplay;

    public bool applyX = true;
    public bool applyY = true;
    public bool applyZ = true;

    /// <summary>Told of every start through its trigger <see cref="animatorTriggerName"/>.</summary>
    public Animator? linkedAnimator;

    public string animatorTriggerName = "";

    private float _time;
    private bool _isStarted;
    private bool _isStoped;

    public void RewindAnimation() => _time = Clock;

    public void StopAnimation() => (_isStarted, _isStoped) = (false, true);

    public void StartAnimation()
    {
        (_isStarted, _isStoped) = (true, false);
        if (EngineObject.IsAlive(linkedAnimator) && linkedAnimator!.isActiveAndEnabled && !string.IsNullOrEmpty(animatorTriggerName))
        {
            linkedAnimator.SetTrigger(animatorTriggerName);
        }

        RewindAnimation();
    }

    protected override void OnEnable() => RewindAnimation();

    protected override void Update()
    {
        if (EngineObject.IsNull(fromTransform) || EngineObject.IsNull(toTransform) || moveAnimation is not { length: >= 2 } curve || _isStoped)
        {
            return;
        }

        if (autoplay && !_isStarted)
        {
            StartAnimation();
        }

        var duration = curve[curve.length - 1].time - curve[0].time;
        var elapsed = Math.Min(duration, Clock - _time);
        var progress = Math.Clamp(curve.Evaluate(elapsed), 0f, 1f);
        var start = InParentSpace(fromTransform!);
        var end = InParentSpace(toTransform!);
        var position = transform.localPosition;
        transform.localPosition = new Vector3(
            applyX ? start.X + progress * (end.X - start.X) : position.X,
            applyY ? start.Y + progress * (end.Y - start.Y) : position.Y,
            applyZ ? start.Z + progress * (end.Z - start.Z) : position.Z);
        if (elapsed == duration)
        {
            if (loop)
            {
                StartAnimation();
            }
            else
            {
                (_isStarted, _isStoped) = (false, true);
            }
        }
    }

    private float Clock => (float)(unscaled ? Runtime.Time.unscaledTime : Runtime.Time.time);

    private Vector3 InParentSpace(Transform other)
    {
        var matrix = other.localToWorldMatrix;
        if (transform.parent is { } parent)
        {
            matrix *= parent.worldToLocalMatrix;
        }

        return Vector3.Transform(Vector3.Zero, matrix);
    }
}
