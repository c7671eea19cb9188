using Trn.Game;
using Trn.Ost.UI.Meta;

namespace Trn.Kap.Meta.Model;

/// <summary>The meta model's side of a battle: its start and its result.</summary>
public interface IMatchmakingModel
{
    long totalWinCount { get; }

    int losesInRowCount { get; }

    void StartMission(GameParameters gameParameters);

    MissionResultApplying ApplyEndGameResults(GameParameters parameters, bool win);
}
