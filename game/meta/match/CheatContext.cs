/*
 * Groups debug options for a game start and prints them one per line.
 */
using Trn.Reference;

namespace Trn.Ost.Portable.Shared;

/// <summary>Debug settings of a game start.</summary>
public class CheatContext
{
    public EntityRefId missionRefId;
    public bool crashMeOnStart;
    public SimulationMode simulationMode;

    /// <summary>
    /// The label TrackRefId is followed by the value of missionRefId.
    /// </summary>
    public override string ToString() =>
        "TrackRefId: " + missionRefId + "\ncrashMeOnStart: " + crashMeOnStart + "\nsimulationMode: " + simulationMode + "\n";
}
