using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the connection time-out dialog in the stack, running the callback on each close; the task ends when it has closed.</summary>
public delegate Task ShowConnectionTimeoutDelegate(DialogsStack dialogsStack, bool isBluredBackground, Action? onCloseButtonClicked);
