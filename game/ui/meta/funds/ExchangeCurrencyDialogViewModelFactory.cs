using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes the exchange dialog for a price.</summary>
public delegate ExchangeCurrencyDialogViewModel ExchangeCurrencyDialogViewModelFactory(IDictionary<EntityRefId, long> originalPrice, DialogsStack stack, Action? onSuccessfulExchange);
