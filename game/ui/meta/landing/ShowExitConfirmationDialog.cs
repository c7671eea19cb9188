namespace Trn.Ost.UI.Meta;

/// <summary>Asks the player whether to quit; completes when the dialog is gone.</summary>
public delegate Task ShowExitConfirmationDialog(CancellationToken cancellationToken);
