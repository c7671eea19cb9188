namespace Trn.Ost.UI.Meta;

/// <summary>Opens the diagnostics page; callers do not wait for it.</summary>
public delegate void ShowSecretDialog(CancellationToken cancellationToken);
