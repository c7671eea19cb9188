namespace Trn.Ost.UI.Meta;

/// <summary>Shows what a store purchase brought; the meta start creates it. No purchase feedback is shown yet.</summary>
public sealed class PurchaseRewardHandler
{
}
