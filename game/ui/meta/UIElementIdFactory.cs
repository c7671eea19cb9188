/*
 * Gives each kind of element a fixed name and turns its argument into the hash part of the key.
 * Whoever marks an element and whoever queries it must call the same method with a matching
 * argument, or their keys differ. Elements without instances use hash 0; the others use an index,
 * a shortened id, a hash code or object identity.
 */
using System.Runtime.CompilerServices;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Builds the keys under which screens and the meta tutorial agree on UI elements.</summary>
public static class UIElementIdFactory
{
    /// <summary>
    /// The enum's number is the hash, so Shop gives BottomBarTab with 2.
    /// </summary>
    public static UIElementId BottomBarTab(MainMenuTab tab) => new("BottomBarTab", (int)tab);

    public static UIElementId BottomBarBadge(BottomBarTabRef tabRef) => new("BottomBarBadge", tabRef.id.GetHashCode());

    /// <summary>
    /// RuntimeHelpers.GetHashCode goes by object identity and ignores overrides, so both sides must
    /// pass the same QuestRef object, not an equal copy.
    /// </summary>
    public static UIElementId DailyQuest(QuestRef quest) => new("DailyQuest", RuntimeHelpers.GetHashCode(quest));

    public static UIElementId MissionDialog(EntityRefId missionRef) => new("MissionDialog", missionRef.GetHashCode());

    /// <summary>
    /// Shares its name with MissionDialog but has hash 0, so it is a key of its own: marking one
    /// mission's dialog does not mark this one unless that mission's hash is 0.
    /// </summary>
    public static UIElementId AnyMissionDialog() => new("MissionDialog", 0);

    public static UIElementId BoostersInfoDialog() => new("BoostersInfoDialog", 0);

    public static UIElementId LandingScreen() => new("LandingScreen", 0);

    public static UIElementId CurrencyBar() => new("CurrencyBar", 0);

    public static UIElementId LivesBar() => new("LivesBar", 0);

    /// <summary>
    /// Keeps the low 32 bits of the id without an overflow error: 5 stays 5, and 4294967301 also
    /// becomes 5.
    /// </summary>
    public static UIElementId HeroListItem(long heroId) => new("Hero", unchecked((int)heroId));

    public static UIElementId StoreBuyHero() => new("StoreBuyHero", 0);

    public static UIElementId HeroEquipmentSlot(int slotIndex) => new("HeroEquipmentSlot", slotIndex);

    public static UIElementId Equipment(long equipmentId) => new("Equipment", unchecked((int)equipmentId));

    public static UIElementId RankUpHeroInfoDialogButton() => new("RankUpHeroInfoDialogButton", 0);

    public static UIElementId RankUpHeroHeroPowerUpDialogButton() => new("RankUpHeroHeroPowerUpDialogButton", 0);

    public static UIElementId MultipleSelectableHero(long heroId) => new("MultipleSelectableHero", unchecked((int)heroId));

    /// <summary>
    /// Hashes the id's text, so different MissionRef objects with the same id give one key. A null
    /// id counts as empty because the comparer throws on null.
    /// </summary>
    public static UIElementId HomePageMissionMapPoint(MissionRef missionRef) =>
        new("HomePageMissionMapPoint", StringComparer.Ordinal.GetHashCode(missionRef.id.id ?? string.Empty));

    public static UIElementId MissionPrematchDialogStartNextButton() => new("MissionPrematchDialogStartNextButton", 0);

    public static UIElementId MissionPrematchDialogShowSquadButton() => new("MissionPrematchDialogShowSquadButton", 0);

    public static UIElementId MissionPrepareWindowShowHeroesButton() => new("MissionPrepareWindowShowHeroesButton", 0);

    public static UIElementId MissionPrepareWindowStartNextButton() => new("MissionPrepareWindowStartNextButton", 0);

    public static UIElementId SquadWindowStartButton() => new("SquadWindowStartButton", 0);

    /// <summary>
    /// AbilityDeckItemViewModel highlights this key while its card is selected. The ability keys
    /// below use the same identity hash and differ only by name.
    /// </summary>
    public static UIElementId AbilitySelected(AbilityRef abilityRef) => new("AbilitySelected", RuntimeHelpers.GetHashCode(abilityRef));

    public static UIElementId AbilityPoolCard(AbilityRef abilityRef) => new("AbilityPoolCard", RuntimeHelpers.GetHashCode(abilityRef));

    public static UIElementId AbilityPoolCardInfoButton(AbilityRef abilityRef) =>
        new("AbilityPoolCardInfoButton", RuntimeHelpers.GetHashCode(abilityRef));

    public static UIElementId AbilityPoolCardPurchaseButton(AbilityRef abilityRef) =>
        new("AbilityPoolCardPurchaseButton", RuntimeHelpers.GetHashCode(abilityRef));

    public static UIElementId AbilityBuyButton(AbilityRef abilityRef) => new("AbilityBuyButton", RuntimeHelpers.GetHashCode(abilityRef));

    public static UIElementId MissionFailDialogHomeButton() => new("MissionFailDialogHomeButton", 0);
}
