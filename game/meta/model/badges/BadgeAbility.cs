/*
 * Presents the ability badges as one group by forwarding both calls to abilityCanBuy; its disable
 * scopes are counted apart from that unit's.
 */
using Trn.Game;

namespace Trn.Kap.Meta.Model;

/// <summary>The ability badges.</summary>
public sealed class BadgeAbility(IMetaModel meta, IMetaCallbacks callbacks) : BadgeDisableableBase(callbacks), IBadgeAbility
{
    public IBadgeUnit<AbilityRef> abilityCanBuy { get; } = new BadgeAbilityCanBuy(meta, callbacks);

    public bool IsNewAny() => abilityCanBuy.IsNewAny();

    public void MarkAllAsShown() => abilityCanBuy.MarkAllAsShown();
}
