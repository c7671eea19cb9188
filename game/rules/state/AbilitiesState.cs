using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Owned abilities keyed by ability id.</summary>
public class AbilitiesState
{
    public IDictionary<EntityRefId, AbilityState>? items;
}
