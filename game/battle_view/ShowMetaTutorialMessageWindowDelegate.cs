namespace Trn.Game.View;

/// <summary>Opens the tutorial message window; disposing the handle cancels it.</summary>
public delegate IDisposable ShowMetaTutorialMessageWindowDelegate(Trn.Ost.LocalizedStringId msg, Action onDialogClosed);
