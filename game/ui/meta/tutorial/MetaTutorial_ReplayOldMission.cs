using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.Localization;
using Orn.Portable.Reference;
using Trn.Ost;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.UI.Meta.Tutorial;

/// <summary>
/// After losses in a row by a player who has won before: a message over the fail dialog, then the Home tab and the map
/// point of the last completed mission, whose tap ends the step.
/// </summary>
public sealed class MetaTutorial_ReplayOldMission : MetaTutorialBase<TutorialReplayOldMissionRef>, ITutorialStep
{
    public static readonly string AnalyticsStepGroup = string.Empty;

    private bool _isMissionFailDialogShowed;

    public MetaTutorial_ReplayOldMission(
        TutorialReplayOldMissionRef tutorialMetaStepRef, IMetaUIModel uiModel, IMetaModel meta, IRootViewModel root,
        ShowMetaTutorialMessageWindowInStackDelegate showMessageInStack)
        : base(tutorialMetaStepRef, meta)
    {
        var screen = new TutorialScreen(uiModel, root);
        if (tutorialMetaStepRef.enabled && !meta.tutorial.HasFinishedMetaStep(tutorialMetaStepRef))
        {
            var arming = new SingleAssignmentDisposable().AddTo(this);
            // Disposed inside its first notice too: the assignment that follows then ends the subscription at once.
            arming.Disposable = root.changed.Subscribe(_ =>
            {
                if (HasLostEnough() && screen.IsOpen(typeof(MissionFailDialogViewModel)))
                {
                    _isMissionFailDialogShowed = true;
                    arming.Dispose();
                }
            });
        }

        var message = new LocalizedStringId(tutorialMetaStepRef.message ?? string.Empty, string.Empty);
        _sequence = new TutorialStepSequence(IsSequenceActive, [
            new TutorialStep
            {
                active = () => screen.IsOpen(typeof(MissionFailDialogViewModel)),
                run = () => new CompositeDisposable(
                    showMessageInStack(message, DialogsStack.common, null),
                    screen.Highlight(UIElementIdFactory.MissionFailDialogHomeButton())),
            },
            new TutorialStep
            {
                active = () => !screen.IsTab(MainMenuTab.Home),
                run = () => screen.Highlight(UIElementIdFactory.BottomBarTab(MainMenuTab.Home)),
            },
            new TutorialStep
            {
                active = () => screen.IsTab(MainMenuTab.Home) && screen.NoDialog(),
                run = () =>
                {
                    var rules = meta.missions.rules;
                    // Armed only after a win, yet a win elsewhere than the first mission leaves no completed run: the first mission's point then.
                    var point = UIElementIdFactory.HomePageMissionMapPoint(TutorialScreen.LastCompletedMission(rules) ?? rules.GetListOfMissions()[0]);
                    return new CompositeDisposable(
                        screen.Highlight(point),
                        uiModel.onElementCallback.Where(id => id.Equals(point)).Subscribe(_ => FinishStep()));
                },
            },
        ]);
    }

    protected override bool IsActiveImpl() => _isMissionFailDialogShowed && HasLostEnough();

    private bool HasLostEnough() => _meta.matchmaking.losesInRowCount >= _tutorialMetaStepRef.losesInRow && _meta.matchmaking.totalWinCount > 0;
}
