using Orn.Portable.Datapackets;
using Platform.Engine;
using Trn.Kap.Meta.Model;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Grants each purchase the server announces, then shows what it brought; a notice whose product matches no single
/// store product is logged as an error and skipped.
/// </summary>
public sealed class PurchaseRewardHandler : WithCompositeDisposable
{
    public PurchaseRewardHandler(IMetaModel metaModel, ShowIapRewardsReceivedDelegate showIapRewardsReceived)
    {
        var iap = metaModel.iap;
        iap.idIapNotifications.Subscribe(notice => Handle(iap, showIapRewardsReceived, notice)).AddTo(this);
    }

    private static void Handle(IIapMetaModel iap, ShowIapRewardsReceivedDelegate show, IapNotification notice)
    {
        Orn.Portable.Reference.IapRef iapRef;
        try
        {
            iapRef = iap.IapRefByProductId(notice.productId);
        }
        catch (InvalidOperationException)
        {
            EngineLog.LogError($"{nameof(PurchaseRewardHandler)} >> the purchase of '{notice.productId}' matches no single store product; nothing granted");
            return;
        }

        iap.ConsumeIapIdNotification(notice);
        show(iapRef.reward ?? new Dictionary<Trn.Reference.EntityRefId, long>(), iapRef.rewardsSorterRef).Await(CancellationToken.None);
    }
}
