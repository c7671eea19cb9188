using Orn.Portable.Reference;
using Trn.Game;
using Trn.Reference;
using Trn.Rules;

namespace Trn.Meta.Model;

/// <summary>The mission map and the guard before a battle.</summary>
public interface IMissionsModel
{
    IReadOnlyMissionRules rules { get; }

    /// <summary>Fails when the mission is not unlocked for the difficulty.</summary>
    void HandleMissionStart(MissionRef missionRef, MissionDifficultyRef difficultyRef);
}
