using Trn.Game;
using Trn.Ost.Portable.Shared;
using Trn.Ost.UI.Meta;

namespace Trn.Ost.Portable;

/// <summary>Applies match results to the player's state: drops, counters, rewards, score and squad experience.</summary>
public interface IPlayerMatchmakingRules
{
    /// <summary>Applies a result computed by a match server: rewards, score, counters and quest events.</summary>
    void ApplyEndGameResults(MatchContext matchContext, GameResultForPlayerPayload resultsForPlayer);

    /// <summary>Applies the end of a mission: equipment drops, counters, the mission's rewards and the squad's experience.</summary>
    MissionResultApplying ApplyEndGameResults(GameParameters gameParameters, bool win);

    GameResultForPlayerPayload CalculateGameResultForPlayer(int playerWorldIndex, bool isWin, EndGamePlayerStats playerGameStats);

    long GetScore();

    int GetTotalWinCount();

    /// <summary>Sets a score that is not negative, raising the best score to it.</summary>
    void SetScore(long score);

    void SetTotalWinCount(int value);

    int GetLosesInRow();
}
