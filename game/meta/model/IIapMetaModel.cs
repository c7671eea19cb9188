using Orn.Portable.Datapackets;
using Orn.Portable.Reference;
using PSK;
using Trn.Services;

namespace Trn.Kap.Meta.Model;

/// <summary>Store purchase results as notifications to grant, and failures to show.</summary>
public interface IIapMetaModel
{
    /// <summary>Each new successful purchase; a late subscriber gets the latest.</summary>
    IObservable<IapNotification> idIapNotifications { get; }

    IObservable<(IapRef iapRef, BankFailedBuy failure)> failedBuys { get; }

    /// <summary>Grants the purchased product to the client's copy and tells the server; its transaction is recorded as granted once the server kept the grant.</summary>
    void ConsumeIapIdNotification(IapNotification notification);

    IapRef IapRefByProductId(string? productId);

    long GetBankProductDefaultPriceMils(IapRef iapRef);
}
