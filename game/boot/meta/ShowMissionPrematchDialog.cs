using Trn.Game;

namespace Trn.Kap.Meta;

/// <summary>Opens the mission's prematch dialog, not awaited; the token closes it.</summary>
public delegate void ShowMissionPrematchDialog(MissionRef mission, CancellationToken cancellationToken);
