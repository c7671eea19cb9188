using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>The analytics totals of the state: play time, money spent, session start and last mission.</summary>
public interface IAnalyticsRules
{
    long GetTotalMoneySpentMils();

    long GetTotalTimeInGame();

    long GetCurrentSessionTime();

    long GetSessionStartTime();

    void HandleSuspendResume(bool paused);

    void SaveTotalTimeInGame(DateTime lastRequestTime);

    string? GetLastPlayedMissionId();

    void SetLastPlayedMissionId(string? missionId);

    void StartSession(DateTime time);

    void LogMoneySpent(long moneySpentMils);

    IEnumerable<(IInventoryItem?, long)> ResolveInventoryItems(IEnumerable<(EntityRefId, long)> items);
}
