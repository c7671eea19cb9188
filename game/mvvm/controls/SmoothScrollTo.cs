using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// On a scroll view's object: moves its normalised position to a target over a few frames, one motion at a time, and
/// counts locks that switch the user's dragging off (the drag flags saved when it was made come back at zero locks).
/// </summary>
public sealed class SmoothScrollTo : Behaviour
{
    private const float DefaultSqrPosError = 1e-6f;

    public float defaultSpeed = 2.8f;

    private ScrollRect? _scrollRect;
    private bool _horizontalScrollEnabled;
    private bool _verticalScrollEnabled;
    private int _scrollLocks;
    private CancellationTokenSource? _moveToCts;
    private Motion? _motion;

    /// <summary>Locks held now.</summary>
    public int scrollLocks => _scrollLocks;

    public Task MoveTo(Vector2 targetPos) => MoveTo(targetPos, defaultSpeed, DefaultSqrPosError, CancellationToken.None);

    public Task MoveTo(Vector2 targetPos, CancellationToken ct) => MoveTo(targetPos, defaultSpeed, DefaultSqrPosError, ct);

    public Task MoveTo(Vector2 targetPos, float speed) => MoveTo(targetPos, speed, DefaultSqrPosError, CancellationToken.None);

    /// <summary>Replaces the running motion; the task ends at the target, or cancelled when replaced, destroyed or cancelled by the caller.</summary>
    public Task MoveTo(Vector2 targetPos, float speed, float sqrPosError, CancellationToken ct)
    {
        _moveToCts?.Cancel();
        _moveToCts?.Dispose();
        _moveToCts = CancellationTokenSource.CreateLinkedTokenSource(ct);
        return MoveToAsync(targetPos, speed, sqrPosError, _moveToCts.Token);
    }

    public void DisableScroll()
    {
        if (_scrollLocks++ == 0 && ScrollView is { } scroll)
        {
            scroll.horizontal = false;
            scroll.vertical = false;
        }
    }

    public void EnableScroll()
    {
        _scrollLocks = Math.Max(_scrollLocks - 1, 0);
        if (_scrollLocks == 0 && ScrollView is { } scroll)
        {
            scroll.horizontal = _horizontalScrollEnabled;
            scroll.vertical = _verticalScrollEnabled;
        }
    }

    protected override void Awake() => _ = ScrollView;

    protected override void Update()
    {
        // The first step comes in the frame after the motion started.
        if (_motion is not { } motion || motion.startFrame == Runtime.Time.frameCount || ScrollView is not { } scroll)
        {
            return;
        }

        motion.time += Runtime.Time.deltaTime * motion.speed;
        var current = scroll.normalizedPosition;
        scroll.normalizedPosition = current + (motion.target - current) * Math.Clamp(motion.time, 0f, 1f);
        if (motion.time >= 1f || Vector2.DistanceSquared(scroll.normalizedPosition, motion.target) <= motion.sqrPosError)
        {
            scroll.normalizedPosition = motion.target;
            End(motion, cancelled: false);
        }
    }

    protected override void OnDestroy()
    {
        _moveToCts?.Cancel();
        _moveToCts?.Dispose();
        _moveToCts = null;
    }

    /// <summary>The scroll view on this object, taken (with its drag flags) the first time.</summary>
    private ScrollRect? ScrollView
    {
        get
        {
            if (_scrollRect is null && GetComponent<ScrollRect>() is { } found)
            {
                _scrollRect = found;
                _horizontalScrollEnabled = found.horizontal;
                _verticalScrollEnabled = found.vertical;
            }

            return _scrollRect;
        }
    }

    /// <summary>Starts the motion; its lock is taken now and given back, at once, when it ends or is cancelled.</summary>
    private Task MoveToAsync(Vector2 targetPos, float speed, float sqrPosError, CancellationToken ct)
    {
        var scroll = ScrollView ?? throw new InvalidOperationException($"{name} has no scroll view to move");
        var current = scroll.normalizedPosition;
        var target = new Vector2(
            _horizontalScrollEnabled ? Math.Clamp(targetPos.X, 0f, 1f) : current.X,
            _verticalScrollEnabled ? Math.Clamp(targetPos.Y, 0f, 1f) : current.Y);
        if (Vector2.Distance(current, target) < 0.001f)
        {
            return Task.CompletedTask;
        }

        DisableScroll();
        if (speed <= 0 || Vector2.DistanceSquared(current, target) <= sqrPosError)
        {
            scroll.normalizedPosition = target;
            EnableScroll();
            return Task.CompletedTask;
        }

        var motion = new Motion(target, speed, sqrPosError, Runtime.Time.frameCount);
        _motion = motion;
        motion.cancellation = ct.Register(() => End(motion, cancelled: true));
        return motion.done.Task;
    }

    /// <summary>Ends a motion once: it stops where it is (when cancelled) and gives its lock back.</summary>
    private void End(Motion motion, bool cancelled)
    {
        if (motion.done.Task.IsCompleted)
        {
            return;
        }

        if (ReferenceEquals(_motion, motion))
        {
            _motion = null;
        }

        motion.cancellation.Dispose();
        EnableScroll();
        if (cancelled)
        {
            motion.done.TrySetCanceled();
        }
        else
        {
            motion.done.TrySetResult();
        }
    }

    /// <summary>One motion: its target, speed, error bound and the growing interpolation factor.</summary>
    private sealed class Motion(Vector2 target, float speed, float sqrPosError, int startFrame)
    {
        public int startFrame { get; } = startFrame;
        public Vector2 target { get; } = target;
        public float speed { get; } = speed;
        public float sqrPosError { get; } = sqrPosError;
        public float time { get; set; }
        public TaskCompletionSource done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public CancellationTokenRegistration cancellation { get; set; }
    }
}
