/*
 * Points the way from any tab to the start of the current mission, one highlight per screen. The
 * constructor builds the whole path as sub-steps chosen by the open tab and dialogs, so closing a
 * dialog returns the player to the highlight for the screen beneath. No state is kept between
 * them.
 */
using System.Reactive.Disposables;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.UI.Meta.Tutorial;

/// <summary>Leads to the current mission through the Home tab, its map point, the prematch dialog and the prepare window; done when a mission starts from there.</summary>
public sealed class MetaTutorial_StartGameplay : MetaTutorialBase<TutorialStartGameplayRef>, ITutorialStep
{
    public static readonly string AnalyticsStepGroup = "regions";

    public MetaTutorial_StartGameplay(TutorialStartGameplayRef tutorialMetaStepRef, IMetaUIModel uiModel, IMetaModel meta, IRootViewModel root)
        : base(tutorialMetaStepRef, meta)
    {
        var screen = new TutorialScreen(uiModel, root);
        // Mission starts are listened for only in the last sub-step, and the subscription goes
        // with its handle; a start reported while an earlier sub-step runs does not finish the
        // tutorial.
        _sequence = new TutorialStepSequence(IsSequenceActive, [
            new TutorialStep
            {
                active = () => !screen.IsTab(MainMenuTab.Home),
                run = () => screen.Highlight(UIElementIdFactory.BottomBarTab(MainMenuTab.Home)),
            },
            new TutorialStep
            {
                active = () => screen.IsTab(MainMenuTab.Home) && screen.NoDialog(),
                run = () => new CompositeDisposable(
                    LogStepStart("018_regions_map", AnalyticsStepGroup),
                    screen.Highlight(UIElementIdFactory.HomePageMissionMapPoint(TutorialScreen.CurrentMission(meta.missions.rules)))),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(typeof(MissionPrematchDialogViewModel)),
                run = () => screen.Highlight(UIElementIdFactory.MissionPrematchDialogShowSquadButton()),
            },
            new TutorialStep
            {
                active = () => screen.NoDialogBut(typeof(MissionPrematchDialogViewModel), typeof(MissionPrepareWindowViewModel)),
                run = () => new CompositeDisposable(
                    LogStepStart("019_regions_region", AnalyticsStepGroup),
                    screen.Highlight(UIElementIdFactory.MissionPrepareWindowStartNextButton()),
                    uiModel.onStartMissionCalled.Subscribe(_ => FinishStep())),
            },
        ]);
    }

    /// <summary>
    /// Adds no condition of its own. In the list built by MetaTutorialModel only the replay step is
    /// more urgent, so the steps after this one wait for as long as it is active.
    /// </summary>
    protected override bool IsActiveImpl() => true;
}
