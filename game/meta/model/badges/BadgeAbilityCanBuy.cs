using System.Globalization;
using Trn.Game;
using Trn.Rules;

namespace Trn.Kap.Meta.Model;

/// <summary>An ability that can be bought; its acknowledgement is cleared once it cannot, so the marker returns when it can again.</summary>
public sealed class BadgeAbilityCanBuy(IMetaModel meta, IMetaCallbacks callbacks) : BadgeUnitBase<AbilityRef>(callbacks, meta.localClientPrefs)
{
    protected override bool IsNewImpl(AbilityRef id) => meta.abilities.rules.CanBuy(id) == AbilityBuyErrorCode.None;

    protected override IEnumerable<AbilityRef>? GetAllIds()
    {
        var rules = meta.abilities.rules;
        return rules.GetCategories().SelectMany(rules.GetAbilities);
    }

    protected override string GetKey(AbilityRef id) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", nameof(BadgeAbilityCanBuy), id.id.id);

    protected override bool CanClearKey(AbilityRef id) => meta.abilities.rules.CanBuy(id) != AbilityBuyErrorCode.None;
}
