using Orn.Localization;

namespace Trn.Ost.UI.Meta;

/// <summary>The green text button of the generic dialog; its template draws the colour.</summary>
public sealed class GenericDialogButtonGreenText(ILocalization localization) : GenericDialogButtonText(localization);
