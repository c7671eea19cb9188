using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>What the squad screens read of the squad.</summary>
public interface IHeroDeckReadonlyRules
{
    int MaxSize();

    bool MaxSizeReached();

    bool IsHeroEquipped(HeroId heroId);

    /// <summary>The squad itself, in order (live, not a copy).</summary>
    IList<HeroId> GetEquippedHeroes();

    /// <summary>Room is left and no squad member is of the hero's kind (a member itself included).</summary>
    bool CanEquipHero(HeroId heroId);
}
