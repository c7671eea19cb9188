using Trn.Kap.Meta.Model;

namespace Trn.UI.Meta;

/// <summary>Makes the Home page's banner of an offer.</summary>
public delegate OfferBannerViewModel OfferBannerViewModelFactoryDelegate(IOfferModel offerModel);
