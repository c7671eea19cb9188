using System.Reactive;
using System.Reactive.Disposables;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Services;

namespace Trn.UI.Meta.Tutorial;

/// <summary>Active once, when every watched step is finished; built when all of them are finished already, it never is.</summary>
public sealed class TutorialChecklistPseudostep : ITutorialStep
{
    private readonly IMetaModel _meta;
    private TutorialMetaStepRef[] _watched = [];

    /// <summary>The analytics are accepted for the step kind's contract; nothing is sent.</summary>
    public TutorialChecklistPseudostep(IMetaModel meta, IGameAnalytics analytics, TutorialMetaStepRef[]? watched)
    {
        _meta = meta;
        if (watched is not null && watched.Any(step => !meta.tutorial.HasFinishedMetaStep(step)))
        {
            _watched = watched;
        }
    }

    public bool IsActive() => _watched.Length > 0 && _watched.All(_meta.tutorial.HasFinishedMetaStep);

    public bool IsVisible() => true;

    public IDisposable Run(IObservable<Unit> tick)
    {
        _watched = [];
        return Disposable.Empty;
    }
}
