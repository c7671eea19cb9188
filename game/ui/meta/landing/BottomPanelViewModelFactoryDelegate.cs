namespace Trn.UI.Meta.Landing;

/// <summary>Makes the main menu's bottom tab bar.</summary>
public delegate BottomPanelViewModel BottomPanelViewModelFactoryDelegate();
