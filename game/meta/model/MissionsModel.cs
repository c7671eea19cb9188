/*
 * Exposes the mission rules for reading and guards the start of a mission; it keeps no state of
 * its own.
 */
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Ost;
using Trn.Reference;
using Trn.Rules;

namespace Trn.Meta.Model;

/// <summary>Missions through the rules; starting a locked one fails.</summary>
public sealed class MissionsModel(IPlayRules playRules) : WithCompositeDisposable, IMissionsModel
{
    public IReadOnlyMissionRules rules => playRules.missions;

    public void HandleMissionStart(MissionRef missionRef, MissionDifficultyRef difficultyRef)
    {
        // Only a check: an unlocked mission returns silently and nothing is changed, so the caller
        // starts the battle itself.
        if (!playRules.missions.IsUnlocked(missionRef, difficultyRef))
        {
            throw new MissionNotUnlockedException($"Mission {missionRef.id} is not unlocked for difficulty {difficultyRef.id}");
        }
    }
}
