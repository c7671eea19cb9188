using Trn.UI.Meta;

namespace Trn.Meta.Views;

/// <summary>Makes a new abilities page of the main menu.</summary>
public delegate IPageViewModel AbilityPageViewModelFactory();
