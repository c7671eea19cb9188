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

    /// <summary>Characters the preferences refuse in keys (design ids such as "ability.quake" have dots) become "-".</summary>
    protected override string GetKey(AbilityRef id) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", nameof(BadgeAbilityCanBuy), KeySafe(id.id.id ?? string.Empty));

    private static string KeySafe(string text) =>
        string.Create(text.Length, text, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                var c = source[i];
                span[i] = char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '-';
            }
        });

    protected override bool CanClearKey(AbilityRef id) => meta.abilities.rules.CanBuy(id) != AbilityBuyErrorCode.None;
}
