using Orn.Localization;

namespace Trn.Ost;

/// <summary>
/// A generic dialog with a red header. A body that is no localization key (a server's message) shows as it is,
/// since a missing key is shown as its own text.
/// </summary>
public sealed record RootDialogContent(LocalizedStringId header, LocalizedStringId body, IReadOnlyList<RootDialogButton> buttons);
