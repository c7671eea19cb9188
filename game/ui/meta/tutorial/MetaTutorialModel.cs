using System.Reactive;
using System.Runtime.CompilerServices;
using Orn.Portable.Reference;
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

    /// <summary>The meta scope's tutorial over the seven steps of its configuration, first the most urgent.</summary>
    public MetaTutorialModel(IMetaModel meta, IMetaUIModel uiModel, IGameAnalytics analytics, IRootViewModel root, BackButtonHandler backButtonHandler,
        ShowMetaTutorialMessageWindowDelegate showMetaTutorialMessage, ShowMetaTutorialMessageWindowInStackDelegate showMetaTutorialMessageInStack)
        : this(Steps(meta, uiModel, root, showMetaTutorialMessage, showMetaTutorialMessageInStack))
    {
    }

    /// <summary>A tutorial over the given steps, first the most urgent; it owns those that are disposable and disposes them after ending the running one.</summary>
    public MetaTutorialModel(IReadOnlyList<ITutorialStep> steps)
    {
        _changed = new Subject<Unit>().AddTo(this);
        var tick = FrameStreams.EveryUpdate().Select(static _ => Unit.Default).Merge(_changed).StartWith(Unit.Default);
        var enabledSteps = new TutorialStepSequence(() => _enabled, steps);
        new TutorialStepSequence([enabledSteps]).Run(tick).AddTo(this);
        foreach (var step in steps.OfType<IDisposable>())
        {
            step.AddTo(this);
        }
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

    private static ITutorialStep[] Steps(
        IMetaModel meta, IMetaUIModel uiModel, IRootViewModel root, ShowMetaTutorialMessageWindowDelegate showMessage,
        ShowMetaTutorialMessageWindowInStackDelegate showMessageInStack)
    {
        var config = meta.tutorial.configRef;
        return
        [
            new MetaTutorial_ReplayOldMission(Required(config.tutorialReplayOldMissionRef), uiModel, meta, root, showMessageInStack),
            new MetaTutorial_StartGameplay(Required(config.tutorialStartGameplayRef), uiModel, meta, root),
            new MetaTutorial_BuyHero(Required(config.tutorialBuyHeroRef), uiModel, meta, root, showMessage),
            new MetaTutorial_EquipHero(Required(config.tutorialEquipHeroRef), uiModel, meta, root, showMessage),
            new MetaTutorial_CreateSquad(Required(config.tutorialCreateSquadRef), uiModel, meta, root),
            new MetaTutorial_RankUpHero(Required(config.tutorialRankUpHeroRef), uiModel, meta, root),
            new MetaTutorial_BuyAbility(Required(config.tutorialBuyAbilityRef), uiModel, meta, root, showMessage),
        ];
    }

    private static T Required<T>(T? stepRef, [CallerArgumentExpression(nameof(stepRef))] string name = "")
        where T : TutorialMetaStepRef =>
        stepRef ?? throw new InvalidOperationException($"The tutorial configuration names no {name}");
}
