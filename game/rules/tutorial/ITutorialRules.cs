using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Records finished tutorial steps and pays the rewards of gameplay steps.</summary>
public interface ITutorialRules
{
    TutorialConfigRef configRef { get; }

    bool HasFinishedTutorial();

    bool HasFinishedGameplayStep(GameplayTutorialStepRef stepRef);

    void FinishGameplayStep(GameplayTutorialStepRef stepRef);

    bool HasFinishedMetaStep(TutorialMetaStepRef stepRef);

    void FinishMetaStep(TutorialMetaStepRef stepRef);
}
