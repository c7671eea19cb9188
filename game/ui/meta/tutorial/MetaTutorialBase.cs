using System.Reactive;
using System.Reactive.Disposables;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost;

namespace Trn.UI.Meta.Tutorial;

/// <summary>
/// The base of a meta tutorial step over its design entity: its sub-steps run while the entity is enabled, not yet
/// finished, every step it waits for is finished and the step's own test holds.
/// </summary>
public abstract class MetaTutorialBase<T> : WithCompositeDisposable
    where T : TutorialMetaStepRef
{
    protected readonly T _tutorialMetaStepRef;
    protected readonly IMetaModel _meta;

    protected MetaTutorialBase(T tutorialMetaStepRef, IMetaModel meta)
    {
        _tutorialMetaStepRef = tutorialMetaStepRef;
        _meta = meta;
    }

    /// <summary>The step's sub-steps; the concrete step sets it with <see cref="IsSequenceActive"/> as its activity.</summary>
    protected ITutorialStep _sequence = null!;

    /// <summary>The step's own arming test; runs once per frame while the tutorial is enabled.</summary>
    protected abstract bool IsActiveImpl();

    public virtual bool IsActive() => _sequence.IsActive();

    public virtual bool IsVisible() => _sequence.IsVisible();

    public virtual IDisposable Run(IObservable<Unit> tick) => _sequence.Run(tick);

    protected bool IsSequenceActive()
    {
        if (!_tutorialMetaStepRef.enabled || _meta.tutorial.HasFinishedMetaStep(_tutorialMetaStepRef))
        {
            return false;
        }

        if (_tutorialMetaStepRef.runWhenFinished is { } waitsFor)
        {
            foreach (var step in waitsFor)
            {
                if (step is not null && !_meta.tutorial.HasFinishedMetaStep(step))
                {
                    return false;
                }
            }
        }

        return IsActiveImpl();
    }

    /// <summary>Marks the step finished; a report that comes again before the step has ended does nothing.</summary>
    protected void FinishStep()
    {
        if (!_meta.tutorial.HasFinishedMetaStep(_tutorialMetaStepRef))
        {
            _meta.tutorial.FinishMetaStep(_tutorialMetaStepRef);
        }
    }

    /// <summary>Reports the start of a sub-step at once.</summary>
    protected IDisposable LogStepStart(string stepId, string stepGroup)
    {
        _meta.tutorial.StartMetaStep(stepId, stepGroup);
        return Disposable.Empty;
    }
}
