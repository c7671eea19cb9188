namespace Trn.Ost.UI.Meta;

/// <summary>Opens the credits popup; callers do not wait for it.</summary>
public delegate void ShowCreditsPopupDialog(CancellationToken cancellationToken);
