/*
 * Decides which abilities can be bought and carries out the purchase against the player's state.
 * Queries combine the design data, cached on first use, with ability states that are created on
 * first read. Buy runs BuyChecked in a transaction, which asks CanBuy, charges the inventory and
 * marks the ability bought. Because queries can add states, even a plain check may change the game
 * state.
 */
using System.Globalization;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Rules;

/// <summary>The ability catalogue, unlocked in order within each category and sold for its price.</summary>
public sealed class AbilitiesRules(IPlayRules playRules, IEcoAnalytics ecoAnalytics, StateTransaction transaction) : IAbilitiesRules
{
    private List<AbilityCategoryRef>? _categories;
    /// <summary>
    /// Filled once and never refreshed, so design data that changes after the first query is not
    /// seen.
    /// </summary>
    private Dictionary<AbilityCategoryRef, List<AbilityRef>>? _abilitiesCache;

    public IReadOnlyList<AbilityCategoryRef> GetCategories() => _categories ??= [.. playRules.reference.GetAll<AbilityCategoryRef>()];

    /// <summary>
    /// A category absent from the design data throws KeyNotFoundException here; one without
    /// abilities gives an empty list.
    /// </summary>
    public IReadOnlyList<AbilityRef> GetAbilities(AbilityCategoryRef categoryRef) => (_abilitiesCache ??= BuildCache())[categoryRef];

    /// <summary>An ability without a price (a starting one) costs nothing.</summary>
    public IReadOnlyDictionary<EntityRefId, long> GetBuyPrice(AbilityRef abilityRef) =>
        abilityRef.buyPrice?.Unwrap() ?? NoPrice;

    private static readonly IReadOnlyDictionary<EntityRefId, long> NoPrice = new Dictionary<EntityRefId, long>();

    /// <summary>
    /// The order of the checks decides the reported code: an owned ability gives AlreadyBought even
    /// when its price could not be paid.
    /// </summary>
    public AbilityBuyErrorCode CanBuy(AbilityRef abilityRef)
    {
        if (IsBought(abilityRef))
        {
            return AbilityBuyErrorCode.AlreadyBought;
        }

        if (!IsUnlocked(abilityRef))
        {
            return AbilityBuyErrorCode.NotUnlocked;
        }

        return playRules.inventory.CanTake(Price(abilityRef)) ? AbilityBuyErrorCode.None : AbilityBuyErrorCode.CantPayPrice;
    }

    public bool IsBought(AbilityRef abilityRef) => State(abilityRef).bought;

    public int GetLevel(AbilityRef abilityRef) => State(abilityRef).level;

    /// <summary>
    /// Walks the category in order until it meets the ability or an unbought one ahead of it. With
    /// A bought and B and C not, A and B are unlocked, but C is refused when the walk reaches B.
    /// The first ability of a category needs no purchase before it.
    /// </summary>
    public bool IsUnlocked(AbilityRef abilityRef)
    {
        State(abilityRef);
        foreach (var ability in GetAbilities(abilityRef.category!))
        {
            if (ability.id == abilityRef.id)
            {
                return true;
            }

            if (!IsBought(ability))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A refusal leaves the state as it was, the ability states its check added included.</summary>
    public void Buy(AbilityRef abilityRef) => transaction.Run(() => BuyChecked(abilityRef));

    private void BuyChecked(AbilityRef abilityRef)
    {
        var code = CanBuy(abilityRef);
        if (code != AbilityBuyErrorCode.None)
        {
            throw new RuleException(string.Format(CultureInfo.InvariantCulture, "Failed to buy ability {0} with error code {1}", abilityRef.id, code));
        }

        // One copy of the price serves both the log and the charge, so the amounts reported are
        // the amounts taken.
        var price = Price(abilityRef);
        var eco = ecoAnalytics.StartEcoTransaction(EcoSource.AbilityShop);
        eco.LogItemsSpent(abilityRef, EcoItems.Of(playRules.analyticsRules, price), null);
        playRules.inventory.Take(price);
        State(abilityRef).bought = true;
        eco.LogItemsReceived([(abilityRef, 1)], null);
    }

    private Dictionary<EntityRefId, long> Price(AbilityRef abilityRef) => new(GetBuyPrice(abilityRef));

    /// <summary>
    /// Adds a level 1, unbought state for an ability not seen before, so callers always get an
    /// object they can write to, as BuyChecked does.
    /// </summary>
    private AbilityState State(AbilityRef abilityRef)
    {
        var items = playRules.gameState.abilities!.items!;
        if (!items.TryGetValue(abilityRef.id, out var state))
        {
            state = new AbilityState { level = 1, bought = false };
            items.Add(abilityRef.id, state);
        }

        return state;
    }

    private Dictionary<AbilityCategoryRef, List<AbilityRef>> BuildCache()
    {
        var cache = playRules.reference.GetAll<AbilityCategoryRef>().ToDictionary(category => category, _ => new List<AbilityRef>());
        foreach (var ability in playRules.reference.GetAll<AbilityRef>())
        {
            cache[ability.category!].Add(ability);
        }

        foreach (var list in cache.Values)
        {
            // Ascending order is what IsUnlocked relies on. List.Sort is not stable, so abilities
            // with equal order values have no guaranteed sequence.
            list.Sort((a, b) => a.order - b.order);
        }

        return cache;
    }
}
