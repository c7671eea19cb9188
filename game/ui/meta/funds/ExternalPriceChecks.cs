namespace Trn.Ost.UI.Game;

/// <summary>An extra precondition of a price button's owner; false blocks the payment without a funds dialog.</summary>
public delegate bool ExternalPriceChecks(bool showNotification);
