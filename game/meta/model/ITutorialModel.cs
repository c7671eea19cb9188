using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Finished tutorial steps, meta and gameplay.</summary>
public interface ITutorialModel
{
    TutorialConfigRef configRef { get; }

    void FinishGameplayStep(GameplayTutorialStepRef stepRef);

    bool HasFinishedGameplayStep(GameplayTutorialStepRef stepRef);

    /// <summary>Only reports the step to analytics.</summary>
    void StartMetaStep(string stepId, string stepGroup);

    void FinishMetaStep(TutorialMetaStepRef stepRef);

    bool HasFinishedMetaStep(TutorialMetaStepRef stepRef);

    bool HasFinishedTutorial();
}
