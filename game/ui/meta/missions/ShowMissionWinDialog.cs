using Trn.Game.Simulation;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the won battle's rewards until the dialog closes.</summary>
public delegate Task ShowMissionWinDialog(GameplayParameters gameplayParams, MissionResultApplying missionResult, MissionResultCallback resultCallback, CancellationToken ct);
