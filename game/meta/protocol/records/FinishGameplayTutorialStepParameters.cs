/*
 * Adds one step reference to the client-time base, the type's default until set.
 */
using Trn.Reference;

namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "finishGameplayTutorialStep".</summary>
public class FinishGameplayTutorialStepParameters : ClientTimeMessageParameters
{
    public EntityRefId stepRefId;
}
