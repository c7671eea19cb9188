namespace Trn.Kap.Meta.Model;

/// <summary>Shows while one hero can be bought; cannot be acknowledged.</summary>
public sealed class BadgeStoreCanBuyHero(IMetaModel meta, IMetaCallbacks callbacks) : BadgeDisableableBase(callbacks), IBadgeGeneral
{
    public bool IsNewAny() => meta.heroShop.CanBuyOne();

    public void MarkAllAsShown()
    {
    }
}
