using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>A quest task counted from a finished battle.</summary>
public interface IGameplayTask
{
    int GetCount(MatchContext matchContext, GameResultForPlayerPayload gameResultForPlayer);

    bool renewResultsAfterGameplay { get; }
}
