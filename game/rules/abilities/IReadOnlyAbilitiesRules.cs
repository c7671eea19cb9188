using Trn.Game;
using Trn.Reference;

namespace Trn.Rules;

/// <summary>The ability catalogue by category and the player's abilities; reading an ability's state adds it when absent.</summary>
public interface IReadOnlyAbilitiesRules
{
    IReadOnlyList<AbilityCategoryRef> GetCategories();

    /// <summary>The category's abilities by order; the cached list itself.</summary>
    IReadOnlyList<AbilityRef> GetAbilities(AbilityCategoryRef categoryRef);

    IReadOnlyDictionary<EntityRefId, long> GetBuyPrice(AbilityRef abilityRef);

    AbilityBuyErrorCode CanBuy(AbilityRef abilityRef);

    bool IsBought(AbilityRef abilityRef);

    int GetLevel(AbilityRef abilityRef);

    /// <summary>Every ability ahead of it in its category is bought.</summary>
    bool IsUnlocked(AbilityRef abilityRef);
}
