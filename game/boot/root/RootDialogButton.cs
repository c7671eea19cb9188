using Orn.Localization;

namespace Trn.Ost;

/// <summary>A green button of a root dialog and what pressing it does.</summary>
public sealed record RootDialogButton(LocalizedStringId label, Action action);
