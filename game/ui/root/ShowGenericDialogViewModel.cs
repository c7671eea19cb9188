namespace Trn.Ost.UI.Meta;

/// <summary>Makes a generic dialog, lets the callback configure it and shows it with the background blurred until it has closed.</summary>
public delegate Task ShowGenericDialogViewModel(Action<IGenericDialogConfiguration> configure, CancellationToken cancellationToken);
