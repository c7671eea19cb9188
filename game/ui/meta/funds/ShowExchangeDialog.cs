using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Opens the currency exchange dialog for the price; the task ends when it has closed.</summary>
public delegate Task ShowExchangeDialog(IDictionary<EntityRefId, long> originalPrice, DialogsStack stack, Action? onSuccessfulExchange, CancellationToken cancellationToken);
