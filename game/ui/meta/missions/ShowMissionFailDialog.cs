using Trn.Game;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the lost battle's dialog until it closes.</summary>
public delegate Task ShowMissionFailDialog(MissionRef mission, MissionResultCallback resultCallback, CancellationToken ct);
