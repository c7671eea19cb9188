using Trn.Game;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes the light card of a hero definition. The caller owns the card.</summary>
public delegate IHeroBasicViewModel HeroBasicViewModelFactory(HeroRef heroRef, IObservable<bool> isUpdateEnabled);
