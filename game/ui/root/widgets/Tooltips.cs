/*
 * Gathers the construction of tooltip contexts in one place, so callers pass only the ids that
 * tell one tooltip from another. Each call builds a new context and nothing is kept here.
 */
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The game's tooltip keys.</summary>
public static class Tooltips
{
    /// <summary>
    /// The owner's type is part of the key, so callers that mean the same tooltip must pass the
    /// same type.
    /// </summary>
    public static TopBarCurrencyTooltipContext TopBarCurrency(CurrencyRef currencyRef, Type ownerType) => new(currencyRef, ownerType);

    public static PlayerLevelTooltipContext PlayerLevel() => new();

    public static MatchmakingRatingTooltipContext MatchmakingRating() => new();

    public static HeroInfoTooltipContext HeroInfo(HeroId heroId) => new(heroId);

    public static AbilityUnlockTooltipContext AbilityUnlock(AbilityRef abilityRef) => new(abilityRef);

    public static EquipmentStatTooltipContext EquipmentStats(EquipmentId eid) => new(eid);

    public static HeroAbilityTooltipContext HeroAbility(HeroId heroId) => new(heroId);
}
