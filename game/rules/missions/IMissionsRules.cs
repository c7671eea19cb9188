using Trn.Game;
using Trn.Ost.Portable;

namespace Trn.Rules;

/// <summary>Mission unlocks and end-of-battle rewards.</summary>
public interface IMissionsRules : IReadOnlyMissionRules
{
    /// <summary>A win pays the mission's currencies and marks it completed; a loss gives nothing.</summary>
    IInventoryGiveReport ApplyEndGameResults(GameParameters parameters, bool win);

    void Cheat_CompleteMission(MissionRef missionRef, MissionDifficultyRef difficultyRef);

    void Cheat_CompleteMissionToNumber(int number);
}
