using Trn.Game;
using Trn.Ost.Portable.Shared;

namespace Trn.Kap.Meta.Protocol;

/// <summary>How the matchmaking model reports a battle's start and result to the offline protocol.</summary>
public interface IServerProtocolForOffline
{
    Task StartGameplay(GameParameters gameParameters);

    Task ApplyEndGameResults(MatchContext matchContext, GameResultForPlayerPayload resultsForPlayer);

    Task ApplyEndGameResults(GameParameters gameParameters, bool win);

    /// <summary>Where and why the start kept a saved game it could not continue, once: null afterwards and when there was none.</summary>
    KeptSave? TakeUnreadableSave();
}
