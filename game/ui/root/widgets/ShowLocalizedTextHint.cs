using Orn.Localization;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the text of a localization key as a hint (the key itself when it has no text); returns at once.</summary>
public delegate void ShowLocalizedTextHint(LocalizedStringId lid);
