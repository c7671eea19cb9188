namespace Trn.Ost.UI.Meta;

/// <summary>Opens offer dialogs when offers come; the first main menu creates it. No offer dialog opens yet.</summary>
public sealed class OfferDialogProvider
{
}
