namespace Trn.Ost.Portable;

/// <summary>The ability deck, one entry per slot.</summary>
public class AbilityDeckState
{
    public IList<AbilityDeckSlotState>? slots;
}
