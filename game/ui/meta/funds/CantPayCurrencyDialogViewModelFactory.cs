using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes the can't-pay dialog for a shortfall.</summary>
public delegate CantPayCurrencyDialogViewModel CantPayCurrencyDialogViewModelFactory(IDictionary<EntityRefId, long> missingCurrency, DialogsStack stack);
