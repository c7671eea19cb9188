/*
 * Refers to the gameplay tutorial step by id alone, beside the inherited stamp.
 */
using Trn.Reference;

namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatSkipGameplayTutorialStep".</summary>
public class CheatSkipGameplayTutorialStepParameters : ClientTimeMessageParameters
{
    public EntityRefId gameplayTutorialStepRefId;
}
