using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Progress per mission, keyed by mission id.</summary>
public class MissionsState
{
    public IDictionary<EntityRefId, MissionState>? items;
}
