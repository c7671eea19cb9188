namespace Trn.Meta.Views;

/// <summary>Opens the abilities window; callers do not wait for it.</summary>
public delegate void ShowAbilitiesWindow(CancellationToken cancellationToken);
