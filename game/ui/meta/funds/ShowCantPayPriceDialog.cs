using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Opens the insufficient-funds dialog for the shortfall; the task ends when it has closed.</summary>
public delegate Task ShowCantPayPriceDialog(IDictionary<EntityRefId, long> price, CancellationToken cancellationToken);
