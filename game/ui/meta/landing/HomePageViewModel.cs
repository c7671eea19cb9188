using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.UI.Meta;

namespace Trn.Meta.Views;

/// <summary>
/// The Home tab's page: the banners of the active store offers the store sells, beside the mission map; while it is
/// the visible page the Home tab shows no badge.
/// </summary>
public sealed class HomePageViewModel : WithCompositeDisposable, IPageViewModel
{
    private readonly SelectionCollectionModel<OfferBannerViewModel> _offerBanners;
    private readonly List<IOfferModel> _bannerOffers = [];

    public HomePageViewModel(IMetaModel meta, IMetaUIModel uiModel, OfferBannerViewModelFactoryDelegate offerBannerFactory,
        MissionMapViewModelFactory missionMapViewModelFactory)
    {
        isEnabled = new ReactiveProperty<bool>(false).AddTo(this);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        hideSideElements = uiModel.changed.Select(_ => uiModel.IsElementHidden(UIElementIdFactory.LandingScreen()));
        missionMap = missionMapViewModelFactory().AddTo(this);
        var badge = new SerialDisposable().AddTo(this);
        var homeBadge = UIElementIdFactory.BottomBarBadge(meta.configRef.bottomBarConfig!.homeTab!);
        isEnabled.DistinctUntilChanged().Subscribe(enabled => badge.Disposable = enabled ? uiModel.HideElement(homeBadge) : null).AddTo(this);

        _offerBanners = new SelectionCollectionModel<OfferBannerViewModel>().AddTo(this);
        Disposable.Create(ClearBanners).AddTo(this);
        isAnyOfferBannerExists = TimeLeftText.Hold(_offerBanners.ObserveCountChanged().Select(static count => count > 0), false, this);
        var bank = meta.bankPskWrapper;
        var storeReady = meta.changed.Select(_ => bank.isAvailable && bank.isConnectionExists && !bank.isLoadingProducts).DistinctUntilChanged();
        storeReady.CombineLatest(isEnabled, static (ready, enabled) => ready && enabled)
            .Select(show => show ? meta.changed.Select(_ => BannerOffers(meta, bank)) : Observable.Return<IReadOnlyList<IOfferModel>>([]))
            .Switch()
            .Subscribe(offers => ShowBanners(offers, offerBannerFactory))
            .AddTo(this);
    }

    [ViewBindable]
    public IReactiveProperty<bool> isEnabled { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public ISelectionCollectionModel<OfferBannerViewModel> offerBanners => _offerBanners;

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> isAnyOfferBannerExists { get; }

    [ViewBindable]
    public IObservable<bool> hideSideElements { get; }

    [ViewBindable]
    public IMissionMapViewModel missionMap { get; }

    // The offers list is rebuilt only when the set of offers changes; an offer shown only once leaves it later than its
    // dialog's dismissal, so its banner goes with the dismissal.
    private static IReadOnlyList<IOfferModel> BannerOffers(IMetaModel meta, global::PSK.IBank bank) =>
        meta.offers.GetActive().Where(offer => offer.offer.showBanner && offer.isIap && offer.iapRef is { productId: { } productId } && bank.IsProductAvailable(productId)
            && offer.IsActive()).ToList();

    // Banners are made anew only when the list of offers changes, so a running countdown keeps its banner.
    private void ShowBanners(IReadOnlyList<IOfferModel> offers, OfferBannerViewModelFactoryDelegate offerBannerFactory)
    {
        if (offers.SequenceEqual(_bannerOffers))
        {
            return;
        }

        ClearBanners();
        foreach (var offer in offers)
        {
            _bannerOffers.Add(offer);
            _offerBanners.Add(offerBannerFactory(offer));
        }
    }

    private void ClearBanners()
    {
        var banners = _offerBanners.ToList();
        _bannerOffers.Clear();
        _offerBanners.Clear();
        foreach (var banner in banners)
        {
            banner.Dispose();
        }
    }
}
