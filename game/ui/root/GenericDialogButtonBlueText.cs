using Orn.Localization;

namespace Trn.Ost.UI.Meta;

/// <summary>The blue text button of the generic dialog; its template draws the colour.</summary>
public sealed class GenericDialogButtonBlueText(ILocalization localization) : GenericDialogButtonText(localization);
