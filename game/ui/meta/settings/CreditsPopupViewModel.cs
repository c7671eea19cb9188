namespace Trn.Ost.UI.Meta;

/// <summary>The credits popup; its texts are the template's.</summary>
public sealed class CreditsPopupViewModel : CommonDialogViewModel;
