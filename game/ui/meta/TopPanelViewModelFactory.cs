namespace Trn.Ost.UI.Meta;

/// <summary>Makes a top panel whose currency bar is keyed by the type of the screen that shows it.</summary>
public delegate ITopPanelViewModel TopPanelViewModelFactory(Type ownerType);
