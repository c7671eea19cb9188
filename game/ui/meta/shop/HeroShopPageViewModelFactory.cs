using Trn.Ost.UI.Meta;

namespace Trn.Meta.Views;

/// <summary>Makes a new hero shop page of the main menu.</summary>
public delegate HeroShopPageViewModel HeroShopPageViewModelFactory();
