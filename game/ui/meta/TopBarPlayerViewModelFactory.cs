namespace Trn.Ost.UI.Meta;

/// <summary>Makes the top panel's player bar.</summary>
public delegate ITopBarPlayerViewModel TopBarPlayerViewModelFactory();
