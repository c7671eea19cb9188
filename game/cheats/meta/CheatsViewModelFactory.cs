namespace Trn.Ost.UI.Meta;

/// <summary>Makes the meta cheat panel.</summary>
public delegate IMetaCheatsViewModel CheatsViewModelFactory();
