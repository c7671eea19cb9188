/*
 * Refers to the meta tutorial step by id alone, beside the inherited stamp.
 */
using Trn.Reference;

namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatSkipMetaTutorialStep".</summary>
public class CheatSkipMetaTutorialStepParameters : ClientTimeMessageParameters
{
    public EntityRefId tutorialMetaStepRefId;
}
