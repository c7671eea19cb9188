using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>The squad: the ordered heroes that go into a battle.</summary>
public interface IHeroDeckRules : IHeroDeckReadonlyRules
{
    /// <summary>Appends the hero; size and kind are the caller's tests.</summary>
    void EquipHero(HeroId heroId);

    void UnequipHero(HeroId heroId);
}
