using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>One active special offer.</summary>
public interface IOfferModel
{
    bool IsActive();

    bool CanBuy();

    /// <summary>Buys a pack through the rules, or starts a store purchase whose reward comes later.</summary>
    void Buy();

    TimeSpan timeLeft { get; }

    OfferRef offer { get; }

    IapRef? iapRef { get; }

    bool isIap { get; }

    int GetDialogClosedCount();

    void IncreaseOfferDialogClosedCount();

    IDictionary<EntityRefId, long> GetRewards();

    string GetIapPrice();

    IDictionary<EntityRefId, long> GetCustomPrice();
}
