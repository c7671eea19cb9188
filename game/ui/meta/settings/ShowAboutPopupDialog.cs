namespace Trn.Ost.UI.Meta;

/// <summary>Opens the about popup; callers do not wait for it.</summary>
public delegate void ShowAboutPopupDialog(CancellationToken cancellationToken);
