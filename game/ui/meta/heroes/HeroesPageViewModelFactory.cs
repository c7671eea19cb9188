using Trn.Ost.UI.Meta;

namespace Trn.Meta.Views;

/// <summary>Makes a new heroes page of the main menu.</summary>
public delegate IHeroesPageViewModel HeroesPageViewModelFactory();
