using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Rules;

/// <summary>Missions open one after the other on the first difficulty; a win pays the mission's share of the battle result.</summary>
public sealed class MissionsRules(IPlayRules playRules) : IMissionsRules
{
    private List<MissionRef>? _missions;

    public IReadOnlyList<MissionDifficultyRef> GetListOfDifficulties() => playRules.configRef.missionsConfig!.difficulties!;

    public IReadOnlyList<MissionRef> GetListOfMissions() =>
        _missions ??= [.. playRules.reference.GetAll<MissionRef>().Where(mission => !mission.hidden).OrderBy(mission => mission.order)];

    public bool IsCompleted(MissionRef missionRef, MissionDifficultyRef difficultyRef) =>
        (State(missionRef).passedDifficulty & Bit(difficultyRef)) != 0;

    public bool IsUnlocked(MissionRef missionRef, MissionDifficultyRef difficultyRef)
    {
        var first = GetListOfDifficulties()[0];
        foreach (var mission in GetListOfMissions())
        {
            if (mission.id == missionRef.id)
            {
                break;
            }

            if (!IsCompleted(mission, first))
            {
                return false;
            }
        }

        return difficultyRef.id == first.id || IsCompleted(missionRef, first);
    }

    public bool IsCurrent(MissionRef missionRef)
    {
        var first = GetListOfDifficulties()[0];
        var next = FindNextMission(missionRef);
        if (next != null && IsCompleted(next, first))
        {
            return false;
        }

        var prev = FindPrevMission(missionRef);
        if (prev != null && !IsCompleted(prev, first))
        {
            return false;
        }

        return !IsCompleted(missionRef, first) || next == null;
    }

    public MissionRef? FindNextMission(MissionRef missionRef)
    {
        var missions = GetListOfMissions();
        var index = IndexOf(missionRef);
        return index >= 0 && index + 1 < missions.Count ? missions[index + 1] : null;
    }

    public MissionRef? FindPrevMission(MissionRef missionRef)
    {
        var index = IndexOf(missionRef);
        return index > 0 ? GetListOfMissions()[index - 1] : null;
    }

    public long GetScCount(MissionRef missionRef, MissionDifficultyRef argDifficulty)
    {
        var value = (int)MathF.Floor(argDifficulty.scMultiplier * (float)missionRef.scCount);
        return (long)((value / 10) + (value % 10 > 0 ? 1 : 0)) * 10;
    }

    public IInventoryGiveReport ApplyEndGameResults(GameParameters parameters, bool win)
    {
        if (!win)
        {
            return playRules.inventory.Give(new Dictionary<EntityRefId, long>());
        }

        var mission = parameters.mission!;
        var difficulty = parameters.missionDifficulty!;
        var config = playRules.configRef;
        var rewards = new Dictionary<EntityRefId, long> { [config.currencySc!.id] = GetScCount(mission, difficulty) };
        var chance = IsCompleted(mission, difficulty) ? mission.tokenProbability : 1f;
        var now = playRules.timeOperations.MillisecondsOfUnixEpoch(playRules.timeContext.utcTime);
        var roll = RandomHelper.Range(0f, 1f, RandomHelper.CombineSeed(mission.order, now));
        if (chance >= roll)
        {
            rewards.Add(config.currencyHc!.id, mission.tokenCount);
        }

        Complete(mission, difficulty);
        return playRules.inventory.Give(rewards);
    }

    public void Cheat_CompleteMission(MissionRef missionRef, MissionDifficultyRef difficultyRef) => Complete(missionRef, difficultyRef);

    public void Cheat_CompleteMissionToNumber(int number)
    {
        var first = GetListOfDifficulties()[0];
        foreach (var mission in GetListOfMissions().Take(number).Where(mission => !IsCompleted(mission, first)))
        {
            Complete(mission, first);
        }
    }

    private void Complete(MissionRef missionRef, MissionDifficultyRef difficultyRef) => State(missionRef).passedDifficulty |= Bit(difficultyRef);

    // A difficulty missing from the list has position -1, which addresses bit 31.
    private int Bit(MissionDifficultyRef difficultyRef)
    {
        var position = GetListOfDifficulties().ToList().FindIndex(difficulty => difficulty.id == difficultyRef.id);
        return 1 << (position & 31);
    }

    private int IndexOf(MissionRef missionRef) => GetListOfMissions().ToList().FindIndex(mission => mission.id == missionRef.id);

    private MissionState State(MissionRef missionRef)
    {
        var items = playRules.gameState.missions!.items!;
        if (!items.TryGetValue(missionRef.id, out var state))
        {
            state = new MissionState();
            items.Add(missionRef.id, state);
        }

        return state;
    }
}
