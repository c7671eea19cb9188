using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes a pickable hero card for the lists in which the player picks heroes. The caller owns the item.</summary>
public delegate MultipleSelectableHeroViewModel MultipleSelectableHeroFactory(
    HeroId heroId, IObservable<bool> isUpdateEnabled, IObservable<bool> isSelected, Action<MultipleSelectableHeroViewModel> onSelect, IObservable<bool> canBeSelected);
