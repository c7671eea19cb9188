/*
 * Gives the rule objects one access point to the shared game state, the design data, the clock and
 * one another. AbilitiesRules and AbilityDeckRules, for instance, hold this interface and reach
 * the inventory, the state or each other's answers through it at call time, not through direct
 * references. PlayRules implements it and passes itself to rule constructors while it is still
 * filling the properties, so a constructor may read only what has been assigned by then. The
 * properties have getters only, so no rule can replace another through it.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Portable;
using Trn.Reference;
using Trn.Rules;

namespace Trn.Ost.Portable;

/// <summary>Every rule set over one game state, one design data set and one clock.</summary>
public interface IPlayRules
{
    GameState gameState { get; }

    GameConfigRef configRef { get; }

    IReference reference { get; }

    ITimeContext timeContext { get; }

    IEventReceiver eventReceiver { get; }

    IEventReceiverRegistry eventReceiverRegistry { get; }

    IInventoryRules inventory { get; }

    IIapRules iap { get; }

    IPersistentRules persistent { get; }

    IDailyItemsRules dailyItems { get; }

    ICurrencyRules currencyRules { get; }

    IPlayerRules player { get; }

    IPlayerMatchmakingRules playerMatchmaking { get; }

    ITutorialRules tutorial { get; }

    IAnalyticsRules analyticsRules { get; }

    IExchangeRules exchange { get; }

    IOffersRules offers { get; }

    IQuestsRules quests { get; }

    ICountryRules country { get; }

    ICvaRules cva { get; }

    ITimeOperations timeOperations { get; }

    IServerRules server { get; }

    IPeriodSolver periodChecker { get; }

    IConditionChecker conditionChecker { get; }

    IDialogRules dialogs { get; }

    IAccessRules accesses { get; }

    /// <summary>Always absent.</summary>
    IBehaviourTreeRules? behaviourTreeRules { get; }

    IBankRules bankRules { get; }

    IHeroesRules heroes { get; }

    IEquipmentRules equipment { get; }

    IAbilityDeckRules abilityDeck { get; }

    IAbilitiesRules abilities { get; }

    IHeroDeckRules heroDeck { get; }

    IHeroShopRules heroShop { get; }

    IMissionsRules missions { get; }
}
