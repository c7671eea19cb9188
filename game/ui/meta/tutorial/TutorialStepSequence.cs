using System.Reactive;
using System.Reactive.Disposables;

namespace Trn.UI.Meta.Tutorial;

/// <summary>
/// Runs, on every tick, the first of its steps that is active, when that step is also visible; a step that stays first
/// is not restarted, and one that loses first place is ended before the next starts.
/// </summary>
public sealed class TutorialStepSequence : ITutorialStep
{
    private static readonly Func<bool> Always = static () => true;

    private readonly Func<bool> _isActive;
    private readonly Func<bool> _isVisible;
    private readonly ITutorialStep[] _steps;

    public TutorialStepSequence(IEnumerable<ITutorialStep> steps) : this(Always, Always, steps)
    {
    }

    public TutorialStepSequence(Func<bool> isActive, IEnumerable<ITutorialStep> steps) : this(isActive, Always, steps)
    {
    }

    public TutorialStepSequence(Func<bool> isActive, Func<bool> isVisible, IEnumerable<ITutorialStep> steps)
    {
        _isActive = isActive;
        _isVisible = isVisible;
        _steps = [.. steps];
    }

    public bool IsActive() => _isActive();

    public bool IsVisible() => _isVisible();

    public IDisposable Run(IObservable<Unit> tick)
    {
        var run = new RunRecord(this, tick);
        var subscription = tick.Subscribe(_ => run.OnTick());
        return Disposable.Create(() =>
        {
            subscription.Dispose();
            run.End();
        });
    }

    private ITutorialStep? FirstStep()
    {
        foreach (var step in _steps)
        {
            if (step.IsActive())
            {
                return step.IsVisible() ? step : null;
            }
        }

        return null;
    }

    /// <summary>One run of the sequence: the child running now and what its run returned.</summary>
    private sealed class RunRecord(TutorialStepSequence sequence, IObservable<Unit> tick)
    {
        private ITutorialStep? _currentStep;
        private IDisposable? _currentStepLoop;
        private bool _isDisposed;

        public void OnTick()
        {
            if (_isDisposed)
            {
                return;
            }

            var taken = sequence.FirstStep();
            if (ReferenceEquals(taken, _currentStep))
            {
                return;
            }

            var previous = _currentStepLoop;
            _currentStepLoop = null;
            _currentStep = taken;
            previous?.Dispose();
            if (taken is not null)
            {
                _currentStepLoop = taken.Run(tick);
            }
        }

        public void End()
        {
            if (_isDisposed)
            {
                return;
            }

            _isDisposed = true;
            var loop = _currentStepLoop;
            _currentStepLoop = null;
            loop?.Dispose();
        }
    }
}
