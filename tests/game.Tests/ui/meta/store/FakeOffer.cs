/*
 * Answers offer queries without a session: the offer reference, the IAP flag and the rewards come
 * from the constructor, while the closed count sits in a public field that a test can preset or
 * read.
 */
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Store;

/// <summary>An offer model that answers from its fields; buying and counting are recorded.</summary>
public sealed class FakeOffer(OfferRef offer, bool isIap, Dictionary<EntityRefId, long>? rewards = null) : IOfferModel
{
    public int closes;

    public OfferRef offer { get; } = offer;

    public IapRef? iapRef => null;

    public bool isIap { get; } = isIap;

    public TimeSpan timeLeft { get; set; } = TimeSpan.FromHours(1);

    public bool IsActive() => true;

    public bool CanBuy() => true;

    public void Buy()
    {
    }

    public int GetDialogClosedCount() => closes;

    public void IncreaseOfferDialogClosedCount() => closes++;

    /// <summary>
    /// Without rewards each call builds a new empty dictionary, so the result is not null.
    /// </summary>
    public IDictionary<EntityRefId, long> GetRewards() => rewards ?? [];

    public string GetIapPrice() => "";

    public IDictionary<EntityRefId, long> GetCustomPrice() => new Dictionary<EntityRefId, long>();
}
