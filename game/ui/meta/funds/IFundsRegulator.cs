using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Whether the player holds a price, and the ways to pay it when not.</summary>
public interface IFundsRegulator
{
    /// <summary>As <see cref="Check(IDictionary{EntityRefId, long}, bool)"/> with the dialogs.</summary>
    bool Check(IDictionary<EntityRefId, long> price);

    /// <summary>True when nothing is missing; else false, and with <paramref name="showHandlers"/> the insufficient-funds dialog opens.</summary>
    bool Check(IDictionary<EntityRefId, long> price, bool showHandlers);

    /// <summary>Calls back at once when nothing is missing; else opens the exchange dialog, or the insufficient-funds one when exchange covers nothing.</summary>
    void PreparePayment(IDictionary<EntityRefId, long> price, Action onPaymentPossible);
}
