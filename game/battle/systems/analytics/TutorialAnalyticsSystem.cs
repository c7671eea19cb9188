/*
 * Polls the state of the ability lesson and logs a tutorial step when it enters a state that has a
 * step id. The last state handled is kept in the analytics context, so a state that lasts many
 * passes is logged once. The lesson's state is advanced by GameTutorialAbilitySystem, whose
 * Initialize creates the component read here.
 */
using Platform.Ecs;
using Trn.Game.Tutorial;
using Trn.Ost.Portable;
using Trn.Services;

namespace Ecs.Analytics;

/// <summary>Reports the ability lesson's message and drop steps as the lesson reaches them.</summary>
public sealed class TutorialAnalyticsSystem : IExecuteSystem
{
    public const string StepGroup = "ability_use";

    private readonly AnalyticsContext _analyticsContext;
    private readonly GameTutorialContext _tutorialContext;

    public TutorialAnalyticsSystem(Contexts contexts)
    {
        _analyticsContext = contexts.analytics;
        _tutorialContext = contexts.gameTutorial;
        // Starting from NotStarted makes the lesson's initial state count as already handled.
        _analyticsContext.ReplaceTutorialAnalyticsReported(GameTutorialAbilityStates.NotStarted);
    }

    public void Execute()
    {
        if (!_tutorialContext.hasGameTutorialAbility)
        {
            return;
        }

        var state = _tutorialContext.gameTutorialAbility.state;
        var reported = _analyticsContext.tutorialAnalyticsReported;
        if (state == reported.reportedState)
        {
            return;
        }

        var stepId = state switch
        {
            GameTutorialAbilityStates.ShowMsgBox => "001_ability_use_dialog",
            GameTutorialAbilityStates.AwaitingAbilityDragAndDrop => "002_ability_use_location",
            _ => null,
        };
        if (stepId != null)
        {
            _analyticsContext.levelAnalytics.LogTutorialStep(new TutorialStepInfo(stepId, StepGroup));
        }

        // Stored for states without a step id too; otherwise they would be compared and mapped
        // again in each pass.
        reported.reportedState = state;
    }
}
