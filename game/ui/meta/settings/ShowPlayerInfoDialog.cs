namespace Trn.Ost.UI.Meta;

/// <summary>Opens the info dialog of a player (the own one, or another's profile); callers do not wait for it.</summary>
public delegate void ShowPlayerInfoDialog(string? playerId, string? raceIdToScroll, CancellationToken cancellationToken);
