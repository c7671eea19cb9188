namespace Trn.Ost.UI.Meta;

/// <summary>Opens the settings menu; callers do not wait for it.</summary>
public delegate void ShowSettingsMenuDelegate(CancellationToken cancellationToken);
