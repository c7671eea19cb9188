namespace Trn.Ost.UI.Meta;

/// <summary>Opens the squad window; fire and forget.</summary>
public delegate void ShowSquadWindow(CancellationToken ct);
