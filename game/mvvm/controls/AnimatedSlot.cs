using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Shows one object at a time and plays a transition clip whenever its content changes; changes that come faster
/// than the clip wait their turn. The old content is destroyed at the first frame after its transition ends.
/// </summary>
public sealed class AnimatedSlot : Behaviour, ISceneObjectSlot
{
    private Transform? _bringInParent;
    private Transform? _fadeOutParent;
    private string _transitionAnimationName = string.Empty;
    private Animation? _animation;
    private SceneObject? _leaving;
    private readonly List<SceneObject?> _queue = [null];

    /// <summary>Where new content is shown.</summary>
    public Transform? bringInParent
    {
        get => _bringInParent;
        set => _bringInParent = value;
    }

    /// <summary>Where old content leaves.</summary>
    public Transform? fadeOutParent
    {
        get => _fadeOutParent;
        set => _fadeOutParent = value;
    }

    /// <summary>The clip played on the slot's clip player at every change.</summary>
    public string transitionAnimationName
    {
        get => _transitionAnimationName;
        set => _transitionAnimationName = value;
    }

    /// <summary>The last object queued, which may still wait behind a running transition.</summary>
    public SceneObject? content
    {
        get => _queue[^1];
        set
        {
            _queue.Add(value);
            value?.SetActive(false);
        }
    }

    protected override void Awake() => _animation = sceneObject.GetComponent<Animation>();

    protected override void Update()
    {
        if (_animation is { isPlaying: true })
        {
            return;
        }

        if (_leaving is not null)
        {
            Destroy(_leaving);
            _leaving = null;
        }

        if (_queue.Count < 2)
        {
            return;
        }

        _leaving = _queue[0];
        _queue.RemoveAt(0);
        var entering = _queue[0];
        _leaving?.transform.SetParent(_fadeOutParent, worldPositionStays: false);
        if (entering is not null)
        {
            entering.transform.SetParent(_bringInParent, worldPositionStays: false);
            entering.SetActive(true);
        }

        if (_leaving is not null || entering is not null)
        {
            _animation?.Play(_transitionAnimationName);
        }
    }
}
