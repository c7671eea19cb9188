using Trn.Game;

namespace Trn.Meta.Views;

/// <summary>Opens ability windows; each call shows its own and returns at once.</summary>
public interface IAbilityWindowProvider
{
    /// <summary>The window on a deck state of its own, disposed when the window closes.</summary>
    void ShowAbilityInfo(AbilityRef abilityRef, CancellationToken cancellationToken);

    /// <summary>The window on the screen's deck state: an equip mode it starts goes on there.</summary>
    void ShowAbilityInfoDeck(AbilityRef abilityRef, IAbilityDeck deck, CancellationToken cancellationToken);
}
