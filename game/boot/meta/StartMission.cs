using Trn.Game;

namespace Trn.Kap.Meta;

/// <summary>Starts a battle of the mission at the difficulty.</summary>
public delegate void StartMission(MissionRef missionRef, MissionDifficultyRef difficultyRef);
