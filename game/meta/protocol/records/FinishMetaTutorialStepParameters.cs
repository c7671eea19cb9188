/*
 * Adds the reference of one step to the client-time base, the type's default until set.
 */
using Trn.Reference;

namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "finishMetaTutorialStep".</summary>
public class FinishMetaTutorialStepParameters : ClientTimeMessageParameters
{
    public EntityRefId stepRefId;
}
