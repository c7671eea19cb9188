using System.Runtime.CompilerServices;

namespace Platform.Engine;

/// <summary>Updates the enabled animators and legacy animations of a run time once per frame, after the behaviours' per-frame callbacks.</summary>
internal sealed class AnimationUpdater
{
    private static readonly ConditionalWeakTable<Runtime, AnimationUpdater> Updaters = new();

    private readonly Runtime _runtime;
    private readonly List<IFrameAnimated> _animators = new();
    private IFrameAnimated[]? _snapshot;

    private AnimationUpdater(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Updated.Add(Run);
    }

    public static AnimationUpdater For(Runtime runtime) => Updaters.GetValue(runtime, static r => new AnimationUpdater(r));

    public void Add(IFrameAnimated animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
            _snapshot = null;
        }
    }

    public void Remove(IFrameAnimated animator)
    {
        if (_animators.Remove(animator))
        {
            _snapshot = null;
        }
    }

    // An event can enable or disable animations: the update runs over the list as it was when it began.
    private void Run()
    {
        foreach (var animator in _snapshot ??= _animators.ToArray())
        {
            if (!animator.isActiveAndEnabled)
            {
                continue;
            }

            try
            {
                animator.Tick();
            }
            catch (Exception e)
            {
                _runtime.Application.ReportException(e);
            }
        }
    }
}
