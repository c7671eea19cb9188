/*
 * Records tutorial progress in the local rules and reports it to the server. Both finish methods
 * run in the same order: local rule, server command, NotifyChanged. The queries read only the
 * local rules, so they see a finished step without waiting for a reply.
 */
using Orn.Portable.Reference;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Services;
using Trn.Threading;

namespace Trn.Kap.Meta.Model;

/// <summary>Tutorial steps: the rule, then the command (left alone), then the change notification.</summary>
public sealed class TutorialModel(IPlayRules playRules, IServerProtocol serverProtocol, IMetaCallbacks callbacks, IGameAnalytics gameAnalytics)
    : ITutorialModel
{
    public TutorialConfigRef configRef => playRules.tutorial.configRef;

    public void FinishGameplayStep(GameplayTutorialStepRef stepRef)
    {
        // The rule goes first: if it throws, no command is sent and nobody is notified.
        playRules.tutorial.FinishGameplayStep(stepRef);
        serverProtocol.FinishGameplayTutorialStep(stepRef).Await(CancellationToken.None);
        callbacks.NotifyChanged();
    }

    public bool HasFinishedGameplayStep(GameplayTutorialStepRef stepRef) => playRules.tutorial.HasFinishedGameplayStep(stepRef);

    /// <summary>
    /// Only writes an analytics event; the rules and the server learn of a meta step when it
    /// finishes.
    /// </summary>
    public void StartMetaStep(string stepId, string stepGroup) => gameAnalytics.LogTutorialStep(new TutorialStepInfo(stepId, stepGroup));

    public void FinishMetaStep(TutorialMetaStepRef stepRef)
    {
        playRules.tutorial.FinishMetaStep(stepRef);
        serverProtocol.FinishMetaTutorialStep(stepRef).Await(CancellationToken.None);
        callbacks.NotifyChanged();
    }

    public bool HasFinishedMetaStep(TutorialMetaStepRef stepRef) => playRules.tutorial.HasFinishedMetaStep(stepRef);

    public bool HasFinishedTutorial() => playRules.tutorial.HasFinishedTutorial();
}
