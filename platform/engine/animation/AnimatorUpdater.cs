using System.Runtime.CompilerServices;

namespace Platform.Engine;

/// <summary>Updates the enabled animators of a run time once per frame, after the behaviours' per-frame callbacks.</summary>
internal sealed class AnimatorUpdater
{
    private static readonly ConditionalWeakTable<Runtime, AnimatorUpdater> Updaters = new();

    private readonly Runtime _runtime;
    private readonly List<Animator> _animators = new();
    private Animator[]? _snapshot;

    private AnimatorUpdater(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Updated.Add(Run);
    }

    public static AnimatorUpdater For(Runtime runtime) => Updaters.GetValue(runtime, static r => new AnimatorUpdater(r));

    public void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
            _snapshot = null;
        }
    }

    public void Remove(Animator animator)
    {
        if (_animators.Remove(animator))
        {
            _snapshot = null;
        }
    }

    // An event can enable or disable animators: the update runs over the list as it was when it began.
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
