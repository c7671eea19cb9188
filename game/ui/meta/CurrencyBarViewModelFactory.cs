namespace Trn.Ost.UI.Meta;

/// <summary>Makes a currency bar whose tooltips are keyed by the type of the screen that shows it.</summary>
public delegate ICurrencyBarViewModel CurrencyBarViewModelFactory(Type ownerType);
