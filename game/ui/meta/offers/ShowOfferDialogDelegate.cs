using Trn.Kap.Meta.Model;

namespace Trn.UI.Meta;

/// <summary>Opens an offer's dialog above the offer dialogs already open.</summary>
public delegate void ShowOfferDialogDelegate(IOfferModel offerModel);
