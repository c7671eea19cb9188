/*
 * Accumulates play time and money spent in the analytics state and tracks where the current
 * session began. Time is counted as the stretch since lastSessionStartTime, so the methods that
 * add to the total and those that move the start must be called in step.
 */
using Trn.Game.Analytics;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Keeps the analytics totals of the state.</summary>
public sealed class AnalyticsRules(IAnalyticsGameState state, ITimeContext timeContext, ITimeOperations timeOperations, IReference reference) : IAnalyticsRules
{
    public long GetTotalMoneySpentMils() => state.totalMoneySpentMils;

    public long GetTotalTimeInGame() => state.totalTimeInGame;

    public long GetCurrentSessionTime() => timeOperations.SecondsDifference(timeContext.utcTime, state.lastSessionStartTime);

    public long GetSessionStartTime() => timeOperations.MillisecondsOfUnixEpoch(state.lastSessionStartTime);

    /// <summary>Pausing adds the session so far; resuming starts a new session now.</summary>
    public void HandleSuspendResume(bool paused)
    {
        if (paused)
        {
            // Leaves the session start in place, so each pause must be followed by a resume before
            // the next one, or the same stretch is added again.
            state.totalTimeInGame += GetCurrentSessionTime();
        }
        else
        {
            state.lastSessionStartTime = timeContext.utcTime;
        }
    }

    public void SaveTotalTimeInGame(DateTime lastRequestTime)
    {
        state.totalTimeInGame += timeOperations.SecondsDifference(lastRequestTime, state.lastSessionStartTime);
        // Moving the start to the counted moment keeps the stretch from being added twice: a start
        // at 100 s saved at 160 s adds 60, and a save at 200 s then adds only 40.
        state.lastSessionStartTime = lastRequestTime;
    }

    public string? GetLastPlayedMissionId() => state.lastPlayedMissionId;

    public void SetLastPlayedMissionId(string? missionId) => state.lastPlayedMissionId = missionId;

    public void StartSession(DateTime time) => state.lastSessionStartTime = time;

    public void LogMoneySpent(long moneySpentMils) => state.totalMoneySpentMils += moneySpentMils;

    /// <summary>
    /// Evaluated lazily, on each enumeration. A reference that is no inventory item stays in the
    /// sequence as null, for callers such as EcoItems.Of to filter out.
    /// </summary>
    public IEnumerable<(IInventoryItem?, long)> ResolveInventoryItems(IEnumerable<(EntityRefId, long)> items) =>
        items.Select(item => (reference.Get<EntityRef>(item.Item1) as IInventoryItem, item.Item2));
}
