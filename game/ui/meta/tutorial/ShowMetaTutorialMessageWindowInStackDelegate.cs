using Orn.Localization;
using Trn.Ost.UI.Root;

namespace Trn.UI.Meta.Tutorial;

/// <summary>Opens the tutorial message window in the given stack; disposing the handle closes it without the callback.</summary>
public delegate IDisposable ShowMetaTutorialMessageWindowInStackDelegate(LocalizedStringId msg, DialogsStack dialogsStack, Action? onDialogClosed);
