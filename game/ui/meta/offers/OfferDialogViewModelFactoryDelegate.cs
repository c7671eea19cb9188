using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;

namespace Trn.UI.Meta;

/// <summary>Makes an offer's dialog from the named template in the given stack.</summary>
public delegate OfferDialogViewModel OfferDialogViewModelFactoryDelegate(IOfferModel offerModel, string template, DialogsStack dialogsStack);
