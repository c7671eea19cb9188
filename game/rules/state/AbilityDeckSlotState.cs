using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>One ability deck slot; the empty id when empty.</summary>
public class AbilityDeckSlotState
{
    public EntityRefId abilityId;
}
