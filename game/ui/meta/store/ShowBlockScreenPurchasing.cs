namespace Trn.Ost.UI.Meta;

/// <summary>Puts the purchase block screen up until the handle is disposed.</summary>
public delegate IDisposable ShowBlockScreenPurchasing(bool visibleText);
