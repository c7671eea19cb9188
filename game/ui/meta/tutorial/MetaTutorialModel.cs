using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Services;

namespace Trn.UI.Meta.Tutorial;

/// <summary>
/// The meta tutorial: while enabled it runs, on every frame, the first active step of its list in priority order. Every
/// sequencer hears one tick stream: each frame, each change of the switch, and one tick at the moment it subscribes.
/// </summary>
public sealed class MetaTutorialModel : WithCompositeDisposable, IMetaTutorialModel
{
    private readonly Subject<Unit> _changed;
    private bool _enabled;

    /// <summary>The meta scope's tutorial; its guided steps come with the screens they guide through.</summary>
    public MetaTutorialModel(IMetaModel meta, IMetaUIModel uiModel, IGameAnalytics analytics, IRootViewModel root, BackButtonHandler backButtonHandler,
        ShowMetaTutorialMessageWindowDelegate showMetaTutorialMessage, ShowMetaTutorialMessageWindowInStackDelegate showMetaTutorialMessageInStack)
        : this([])
    {
    }

    /// <summary>A tutorial over the given steps, first the most urgent.</summary>
    public MetaTutorialModel(IReadOnlyList<ITutorialStep> steps)
    {
        _changed = new Subject<Unit>().AddTo(this);
        var tick = FrameStreams.EveryUpdate().Select(static _ => Unit.Default).Merge(_changed).StartWith(Unit.Default);
        var enabledSteps = new TutorialStepSequence(() => _enabled, steps);
        new TutorialStepSequence([enabledSteps]).Run(tick).AddTo(this);
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            _changed.OnNext(Unit.Default);
        }
    }
}
