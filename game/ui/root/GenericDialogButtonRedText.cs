using Orn.Localization;

namespace Trn.Ost.UI.Meta;

/// <summary>The red text button of the generic dialog; its template draws the colour.</summary>
public sealed class GenericDialogButtonRedText(ILocalization localization) : GenericDialogButtonText(localization);
