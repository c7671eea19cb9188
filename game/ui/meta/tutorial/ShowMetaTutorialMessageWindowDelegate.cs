using Orn.Localization;

namespace Trn.UI.Meta.Tutorial;

/// <summary>Opens the tutorial message window in the tutorial stack; disposing the handle closes it without the callback.</summary>
public delegate IDisposable ShowMetaTutorialMessageWindowDelegate(LocalizedStringId msg, Action? onDialogClosed);
