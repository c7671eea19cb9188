/*
 * Writes battle outcomes into the player's counters, score and rewards by two separate paths. A
 * mission end checks the unlock, drops equipment on a win, moves the counters, lets the mission
 * rules apply their part and then gives experience to the equipped heroes. A match result instead
 * carries its rewards and rating change in the payload, which are applied together with the day's
 * reward count. The equipment drops and their number come from one weighted pick, whose seed is
 * built from the weights and the play time. A static method prepares the context for the start of
 * a match.
 */
using System.Globalization;
using Trn.Brak.Simulation.Abstractions;
using Trn.Game;
using Trn.Ost.Portable.Shared;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Applies the outcome of a battle to the game state; the end of a mission is applied all or nothing.</summary>
public sealed class PlayerMatchmakingRules : IPlayerMatchmakingRules
{
    private readonly IPlayRules playRules;
    private readonly ITimeOperations timeOperations;
    private readonly StateTransaction transaction;

    /// <summary>The reference data and the economy sink are not used: the end of a mission writes no economy log.</summary>
    public PlayerMatchmakingRules(
        IPlayRules playRules, IReference references, IEcoAnalytics ecoAnalytics, ITimeOperations timeOperations, StateTransaction transaction)
    {
        this.playRules = playRules;
        this.timeOperations = timeOperations;
        this.transaction = transaction;
    }

    /// <summary>
    /// Read from the game state at each use; playerGameplay must be set by then.
    /// </summary>
    private PlayerGameplayState Gameplay => playRules.gameState.playerGameplay!;

    /// <summary>Refuses a mission or difficulty that is not unlocked, before any change.</summary>
    public MissionResultApplying ApplyEndGameResults(GameParameters gameParameters, bool win) =>
        transaction.Run(() => ApplyMissionEnd(gameParameters, win));

    private MissionResultApplying ApplyMissionEnd(GameParameters gameParameters, bool win)
    {
        var mission = gameParameters.mission!;
        if (!playRules.missions.IsUnlocked(mission, gameParameters.missionDifficulty!))
        {
            throw new RuleException(string.Format(
                CultureInfo.InvariantCulture, "Mission {0} is not unlocked on {1}", mission.id, gameParameters.missionDifficulty!.id));
        }

        var report = new InventoryGiveReport();
        var equipments = new List<EquipmentId>();
        if (win)
        {
            DropEquipment(mission, equipments);
            Gameplay.totalWinCount++;
            // A win ends the losing streak, so its times go together with its count: after three
            // losses the list is emptied and losesInRow returns to 0.
            Gameplay.losesInRowDateTimes!.Clear();
            Gameplay.winsInRow++;
            Gameplay.losesInRow = 0;
        }
        else
        {
            Gameplay.totalLoseCount++;
            Gameplay.winsInRow = 0;
            Gameplay.losesInRow++;
            Gameplay.losesInRowDateTimes!.Add(playRules.timeContext.utcTime);
        }

        report.Add(playRules.missions.ApplyEndGameResults(gameParameters, win));
        if (win)
        {
            // Each equipped hero gets the full missionXp, not a share of it.
            foreach (var hero in playRules.heroDeck.GetEquippedHeroes())
            {
                playRules.heroes.AddXp(hero, mission.missionXp);
            }
        }

        // commonDrop is built from what the mission rules returned; the dropped equipment is
        // handed back only as ids in equipments.
        return new MissionResultApplying { commonDrop = report.AccumulateItems(), equipments = equipments };
    }

    public void ApplyEndGameResults(MatchContext matchContext, GameResultForPlayerPayload resultsForPlayer)
    {
        var rewards = resultsForPlayer.rewardsReceived!;
        playRules.inventory.Give(rewards);
        var matchRewards = playRules.gameState.matchRewards!;
        matchRewards.lastReceivedRewards = rewards;
        matchRewards.lastReceivedMMR = resultsForPlayer.mmrDelta;
        // The delta may be negative, but SetScore refuses a total below zero: a score of 20 with a
        // delta of -30 throws.
        SetScore(GetScore() + resultsForPlayer.mmrDelta);
        if (resultsForPlayer.isWin)
        {
            Gameplay.totalWinCount++;
            Gameplay.losesInRowDateTimes!.Clear();
            Gameplay.winsInRow++;
        }
        else
        {
            Gameplay.totalLoseCount++;
            Gameplay.winsInRow = 0;
            Gameplay.losesInRowDateTimes!.Add(playRules.timeContext.utcTime);
        }

        // Must run before dayTime is overwritten below, or the stored day would always be today.
        // With 4 rewards counted yesterday, the first match today resets to 0 and then counts 1.
        if (!timeOperations.IsToday(matchRewards.dayTime))
        {
            matchRewards.receivedRewards = 0;
        }

        matchRewards.dayTime = playRules.timeContext.utcTime;
        matchRewards.receivedRewards++;
        // The receiver sees the new score and reward count, but matchNum still without this match.
        playRules.eventReceiver.OnGameplayFinished(matchContext, resultsForPlayer);
        Gameplay.matchNum++;
    }

    /// <summary>
    /// The reward map is empty rather than null, as ApplyEndGameResults needs it to be set.
    /// </summary>
    public GameResultForPlayerPayload CalculateGameResultForPlayer(int playerWorldIndex, bool isWin, EndGamePlayerStats playerGameStats) => new()
    {
        isWin = isWin,
        playerWorldIndex = playerWorldIndex,
        mmrDelta = 0,
        rewardsReceived = new Dictionary<EntityRefId, long>(),
        offersReceived = new Dictionary<EntityRefId, long>(),
        stats = playerGameStats,
    };

    public long GetScore() => Gameplay.score;

    public int GetTotalWinCount() => Gameplay.totalWinCount;

    public int GetLosesInRow() => Gameplay.losesInRow;

    public void SetScore(long score)
    {
        if (score < 0)
        {
            throw new RuleException("Matchmaking score must be non-negative");
        }

        // The best score only rises: with a best of 120, setting 90 leaves it, while setting 150
        // raises both.
        if (Gameplay.bestScoreEver < score)
        {
            Gameplay.bestScoreEver = score;
        }

        Gameplay.score = score;
    }

    public void SetTotalWinCount(int value) => Gameplay.totalWinCount = value;

    /// <summary>The start of a match on the server side: the mission, a cheat's mission if one is given, and one entry per player.</summary>
    public static IStartMatchContext ProcessStartMatch(
        EntityRefId missionRefId, string[] playerIds, IStartPlayerContext[] startPlayerContexts, PlayRules[] readonlyPlayRules)
    {
        // The first context supplies the match context, so there must be at least one, and each
        // must be a StartGameContext or the cast throws.
        var context = new StartMatchContext { missionRefId = missionRefId, matchContext = ((StartGameContext)startPlayerContexts[0]).MatchContext };
        foreach (var start in startPlayerContexts.Cast<StartGameContext>())
        {
            // When several players bring a cheat mission, the last one in the array wins.
            if (start.CheatContext is { } cheat && !cheat.missionRefId.IsNull())
            {
                context.missionRefId = cheat.missionRefId;
            }
        }

        context.players = playerIds.Select(_ => new StartMatchSimulationPlayerParameters()).ToArray();
        return context;
    }

    public static StartMatchSimulationPlayerParameters GetStartMatchSimulationPlayerParameters(
        string playerId, StartGameContext startGameContext, PlayRules playRules, EntityRefId missionId) => default;

    private void DropEquipment(MissionRef mission, List<EquipmentId> equipments)
    {
        // The index of a weight is the number of drops: [50, 30, 20] weighs no drop with 50, one
        // with 30 and two with 20.
        var countWeights = mission.equipmentCountProbabilities ?? [];
        if (countWeights.Count == 0)
        {
            return;
        }

        var count = WeightedIndex(countWeights);
        // A copy, because picked entries are removed below and the mission's own list must stay
        // whole. The removal keeps one entry from dropping twice in a battle.
        var drops = new List<SerializableTuple<EquipmentDrop, long>>(mission.equipmentDropProbabilities ?? []);
        for (var i = 0; i < count; i++)
        {
            var index = WeightedIndex(drops.Select(drop => drop.value).ToList());
            equipments.Add(playRules.equipment.Give(drops[index].key!));
            drops.RemoveAt(index);
        }
    }

    private int WeightedIndex(IReadOnlyList<long> weights)
    {
        var sum = weights.Sum();
        // For picks made at the same play time, only the sum can change the seed.
        var seed = RandomHelper.CombineSeed(sum, timeOperations.MillisecondsOfUnixEpoch(playRules.timeContext.utcTime));
        var roll = RandomHelper.Range(0L, sum, seed);
        // Each weight passed is subtracted from the roll. With [50, 30, 20] and a roll of 65, 50
        // is not above 65, the roll becomes 15, and 30 is above 15, so the index is 1. A weight of
        // 0 cannot be picked.
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] > roll)
            {
                return i;
            }

            roll -= weights[i];
        }

        // Reached when no weight exceeds what is left of the roll, as with an empty list or only
        // zeros.
        throw new InvalidOperationException(string.Format(
            CultureInfo.InvariantCulture, "rnd: {0}, sum: {1} probabilities:{2}", roll, sum, string.Join(" ", weights)));
    }
}
