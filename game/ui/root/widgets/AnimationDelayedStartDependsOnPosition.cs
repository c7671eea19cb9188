using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Meta.Presentation;

/// <summary>
/// Starts a looping animation at the common clock's phase in its clip, shifted by the element's position in its root
/// canvas camera's view, so a row of elements animates as a wave. A clip of zero length starts after the delay alone.
/// </summary>
public sealed class AnimationDelayedStartDependsOnPosition : Behaviour
{
    public Animation? animationToStart;
    public AnimationDelayedStartDependsOnPositionConfig conf = new();
    public bool _unscaledTime;
    public bool _doNotUseGlobalTime;

    private bool _isStarted;
    private bool _isTimeOffsetSet;
    private float _timer;
    private RectTransform? _rectTransform;
    private Camera? _rootCamera;

    protected override void Start() => Rewind();

    protected override void OnEnable() => Rewind();

    protected override void OnDisable() => Rewind();

    protected override void Update()
    {
        if (_isStarted || animationToStart is null)
        {
            return;
        }

        _rectTransform ??= transform as RectTransform;
        _rootCamera ??= RootCamera();
        if (_rectTransform is null || _rootCamera is null)
        {
            return;
        }

        var local = new Vector3(_rectTransform.anchoredPosition, 0f);
        var world = _rectTransform.parent is { } parent ? parent.TransformPoint(local) : local;
        var position = _rootCamera.WorldToViewportPoint(world);
        var delay = new Vector2(position.X * conf.screenDelayVector.X, position.Y * conf.screenDelayVector.Y).Length();
        if (!_isTimeOffsetSet)
        {
            _timer = _doNotUseGlobalTime ? 0f : Phase();
            var length = animationToStart.clip?.length ?? 0f;
            while (length > 0f && delay < _timer)
            {
                _timer -= length;
            }

            _isTimeOffsetSet = true;
        }
        else
        {
            _timer += _unscaledTime ? Runtime.Time.unscaledDeltaTime : Runtime.Time.deltaTime;
        }

        if (delay <= _timer)
        {
            _isStarted = true;
            animationToStart.Play();
        }
    }

    // The clock's phase within one clip length, in whole milliseconds; 0 for a clip of no length.
    private float Phase()
    {
        var length = (long)((animationToStart!.clip?.length ?? 0f) * 1000f);
        if (length <= 0)
        {
            return 0f;
        }

        var clock = (long)((_unscaledTime ? Runtime.Time.unscaledTime : Runtime.Time.time) * 1000d);
        return clock % length / 1000f;
    }

    private Camera? RootCamera() => SceneObjectExtension.FindRootCanvas(transform, out var canvas) ? canvas!.worldCamera : null;

    private void Rewind()
    {
        if (animationToStart is not null)
        {
            animationToStart.playAutomatically = false;
            animationToStart.Stop();
        }

        _isStarted = false;
        _isTimeOffsetSet = false;
    }
}
