using Orn.Portable.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes one currency of a currency bar.</summary>
public delegate ICurrencyBarItemViewModel CurrencyBarItemViewModelFactory(CurrencyRef currencyRef, Type ownerType);
