using Trn.Game;

namespace Trn.Ost.UI.Meta;

/// <summary>Runs a battle of the mission from the meta screens; the caller does not learn the outcome.</summary>
public interface IOfflineGameplayStarter
{
    /// <summary>Returns at the first wait of the launch.</summary>
    void Start(MissionRef missionRef, MissionDifficultyRef missionDifficulty);
}
