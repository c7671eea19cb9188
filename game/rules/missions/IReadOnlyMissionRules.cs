using Trn.Game;

namespace Trn.Rules;

/// <summary>The mission map's progress; reading a mission's state adds it when absent.</summary>
public interface IReadOnlyMissionRules
{
    IReadOnlyList<MissionDifficultyRef> GetListOfDifficulties();

    /// <summary>The missions that are not hidden, by order.</summary>
    IReadOnlyList<MissionRef> GetListOfMissions();

    bool IsUnlocked(MissionRef missionRef, MissionDifficultyRef difficultyRef);

    bool IsCompleted(MissionRef missionRef, MissionDifficultyRef difficultyRef);

    /// <summary>The first mission not yet won on the first difficulty, or the last once all are.</summary>
    bool IsCurrent(MissionRef missionRef);

    MissionRef? FindNextMission(MissionRef missionRef);

    MissionRef? FindPrevMission(MissionRef missionRef);

    /// <summary>The soft currency of a win: the scaled reward rounded up to a multiple of ten.</summary>
    long GetScCount(MissionRef missionRef, MissionDifficultyRef argDifficulty);
}
