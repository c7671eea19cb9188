namespace Trn.Game.View;

/// <summary>Opens the tutorial message window; disposing the handle cancels it.</summary>
public delegate IDisposable ShowMetaTutorialMessageWindowDelegate(Orn.Localization.LocalizedStringId msg, Action onDialogClosed);
