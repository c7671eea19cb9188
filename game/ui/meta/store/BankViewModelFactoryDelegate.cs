namespace Trn.Ost.UI.Meta;

/// <summary>Makes a new store view model, which starts its loading flow at once.</summary>
public delegate BankViewModel BankViewModelFactoryDelegate();
