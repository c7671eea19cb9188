using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Ost.Portable.Shared;
using Trn.Rules;
using Trn.Threading;

namespace Trn.Kap.Meta.Model;

/// <summary>Applies a battle's start and result to the client's state and repeats them to the offline protocol, if any.</summary>
public sealed class MatchmakingModel(IPlayRules playRules, IServerProtocolForOffline? serverProtocolForOffline, IMetaCallbacks callbacks)
    : IMatchmakingModel
{
    private readonly IPlayerMatchmakingRules _matchmakingRules = playRules.playerMatchmaking;
    private readonly IAnalyticsRules _analyticsRules = playRules.analyticsRules;

    public long totalWinCount => _matchmakingRules.GetTotalWinCount();

    public int losesInRowCount => _matchmakingRules.GetLosesInRow();

    public void StartMission(GameParameters gameParameters)
    {
        _analyticsRules.SetLastPlayedMissionId($"{gameParameters.mission!.id}.{gameParameters.missionDifficulty!.id}");
        serverProtocolForOffline?.StartGameplay(gameParameters).Await(CancellationToken.None);
        callbacks.NotifyChanged();
    }

    public MissionResultApplying ApplyEndGameResults(GameParameters parameters, bool win)
    {
        var result = _matchmakingRules.ApplyEndGameResults(parameters, win);
        serverProtocolForOffline?.ApplyEndGameResults(parameters, win).Await(CancellationToken.None);
        callbacks.NotifyChanged();
        return result;
    }

    /// <summary>Applies a server match's results when they carry a reward map, repeating them to the offline protocol; always notifies.</summary>
    public void ApplyEndGameResults(MatchContext matchContext, GameResultForPlayerPayload gameResults)
    {
        if (gameResults.rewardsReceived is not null)
        {
            _matchmakingRules.ApplyEndGameResults(matchContext, gameResults);
            serverProtocolForOffline?.ApplyEndGameResults(matchContext, gameResults).Await(CancellationToken.None);
        }

        callbacks.NotifyChanged();
    }
}
