/*
 * Forwards to canBuyHero, which asks the hero shop on each call, so marking as shown does not hide
 * it.
 */
namespace Trn.Kap.Meta.Model;

/// <summary>The shop badges.</summary>
public sealed class BadgeStore(IMetaModel meta, IMetaCallbacks callbacks) : BadgeDisableableBase(callbacks), IBadgeStore
{
    public IBadgeGeneral canBuyHero { get; } = new BadgeStoreCanBuyHero(meta, callbacks);

    public bool IsNewAny() => canBuyHero.IsNewAny();

    public void MarkAllAsShown() => canBuyHero.MarkAllAsShown();
}
