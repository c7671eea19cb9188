namespace Trn.Ost.UI.Meta;

/// <summary>Makes a new view model of the dialog.</summary>
public delegate BankBuyTimeoutViewModel BankBuyTimeoutViewModelFactoryDelegate();
