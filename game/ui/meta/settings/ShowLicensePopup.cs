namespace Trn.Ost.UI.Meta;

/// <summary>Opens the licence popup; callers do not wait for it.</summary>
public delegate void ShowLicensePopup(CancellationToken cancellationToken);
