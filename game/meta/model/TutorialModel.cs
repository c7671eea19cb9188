using Orn.Portable.Reference;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Services;

namespace Trn.Kap.Meta.Model;

/// <summary>Tutorial steps: the rule, then the command (left alone), then the change notification.</summary>
public sealed class TutorialModel(IPlayRules playRules, IServerProtocol serverProtocol, IMetaCallbacks callbacks, IGameAnalytics gameAnalytics)
    : ITutorialModel
{
    public TutorialConfigRef configRef => playRules.tutorial.configRef;

    public void FinishGameplayStep(GameplayTutorialStepRef stepRef)
    {
        playRules.tutorial.FinishGameplayStep(stepRef);
        _ = serverProtocol.FinishGameplayTutorialStep(stepRef);
        callbacks.NotifyChanged();
    }

    public bool HasFinishedGameplayStep(GameplayTutorialStepRef stepRef) => playRules.tutorial.HasFinishedGameplayStep(stepRef);

    public void StartMetaStep(string stepId, string stepGroup) => gameAnalytics.LogTutorialStep(new TutorialStepInfo(stepId, stepGroup));

    public void FinishMetaStep(TutorialMetaStepRef stepRef)
    {
        playRules.tutorial.FinishMetaStep(stepRef);
        _ = serverProtocol.FinishMetaTutorialStep(stepRef);
        callbacks.NotifyChanged();
    }

    public bool HasFinishedMetaStep(TutorialMetaStepRef stepRef) => playRules.tutorial.HasFinishedMetaStep(stepRef);

    public bool HasFinishedTutorial() => playRules.tutorial.HasFinishedTutorial();
}
