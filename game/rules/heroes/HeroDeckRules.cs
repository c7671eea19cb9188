/*
 * Reads and edits the live hero list inside the game state, so changes show there at once.
 * EquipHero itself refuses just a hero already listed; room and kind are judged by CanEquipHero,
 * which the caller must ask first.
 */
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Keeps the squad in the game state.</summary>
public sealed class HeroDeckRules(IPlayRules playRules) : IHeroDeckRules
{
    private IList<HeroId> Deck => playRules.gameState.heroDeck!.heroDeck!;

    public int MaxSize() => playRules.configRef.heroDeckSize;

    public bool MaxSizeReached() => Deck.Count >= MaxSize();

    public bool IsHeroEquipped(HeroId heroId) => Deck.Contains(heroId);

    public IList<HeroId> GetEquippedHeroes() => Deck;

    public bool CanEquipHero(HeroId heroId)
    {
        if (MaxSizeReached())
        {
            return false;
        }

        // Kinds are compared, not owned ids: heroes 3 and 7 of one kind cannot both join.
        var kind = playRules.heroes.GetRef(heroId).id;
        return Deck.All(member => playRules.heroes.GetRef(member).id != kind);
    }

    public void EquipHero(HeroId heroId)
    {
        if (IsHeroEquipped(heroId))
        {
            throw new InvalidOperationException("hero already in deck");
        }

        Deck.Add(heroId);
    }

    public void UnequipHero(HeroId heroId)
    {
        if (!Deck.Remove(heroId))
        {
            throw new InvalidOperationException("no such hero in deck");
        }
    }
}
