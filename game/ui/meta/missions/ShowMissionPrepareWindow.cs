using Trn.Game;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the squad and deck before a battle; answers whether a battle was started from it.</summary>
public delegate Task<bool> ShowMissionPrepareWindow(MissionRef missionRef, MissionDifficultyRef difficulty, CancellationToken ct);
