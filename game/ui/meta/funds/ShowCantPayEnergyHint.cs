namespace Trn.Ost.UI.Meta;

/// <summary>Shows the hint that energy is short.</summary>
public delegate void ShowCantPayEnergyHint();
