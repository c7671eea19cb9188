using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The player's heroes as cards, in the model's order, the main hero apart; a tapped card opens its hero's info dialog
/// and marks its element as selected. The cards hold back model changes while the page is hidden.
/// </summary>
public sealed class HeroesPageViewModel : WithCompositeDisposable, IHeroesPageViewModel
{
    private readonly ReactiveProperty<bool> _isEnabled;

    public HeroesPageViewModel(IMetaModel meta, HeroViewModelFactory heroFactory, ShowHeroInfoDialog showHeroInfo, IMetaUIModel uiModel, IEvaluator evaluator)
    {
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(heroFactory);
        ArgumentNullException.ThrowIfNull(showHeroInfo);
        ArgumentNullException.ThrowIfNull(uiModel);
        _isEnabled = new ReactiveProperty<bool>(false).AddTo(this);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        scrollToIndex = new ReactiveProperty<int>(-1).AddTo(this);

        IObservable<IEnumerable<HeroId>> sorted = meta.changed.Select(_ => meta.heroes.GetAcquiredHeroIdsSorted(evaluator))
            .DistinctUntilChanged<IEnumerable<HeroId>>(ReferenceEqualityComparer.Instance);
        var cards = sorted.ToDisposableSelectionCollection<HeroId, IHeroViewModel>(heroId => heroFactory(heroId, _isEnabled), (a, b) => a == b, null).AddTo(this);
        items = cards;
        cards.Transform(card => card.select.Subscribe(_ => showHeroInfo(card.heroId, CancellationToken.None)), subscription => subscription.Dispose()).AddTo(this);

        collectionChanged = cards.ObserveCollectionChanged().Select(_ => cards.Count).DistinctUntilChanged();
        hasAcquiredHeroes = collectionChanged.Select(count => count > 0);

        var selection = cards.SubscribeSelectedElement(canDeselect: true, null, null).AddTo(this);
        selectedItem = selection.selectedItem;
        var selectedMark = new SerialDisposable().AddTo(this);
        selection.selectedItem.Subscribe(card =>
        {
            selectedMark.Disposable = null;
            if (card is not null)
            {
                selectedMark.Disposable = uiModel.SelectElement(UIElementIdFactory.HeroListItem(card.heroId.id));
            }
        }).AddTo(this);

        var mainHeroId = meta.heroes.GetMainHeroId();
        mainHero = heroFactory(mainHeroId, _isEnabled).AddTo(this);
        onMainHeroTap = new ReactiveCommand().AddTo(this);
        onMainHeroTap.Subscribe(_ => showHeroInfo(mainHeroId, CancellationToken.None)).AddTo(this);
    }

    /// <summary>Written by the landing screen: true while the page is shown.</summary>
    [ViewBindable]
    public IReactiveProperty<bool> isEnabled => _isEnabled;

    /// <summary>The landing screen hides the page with it; the page itself does not react.</summary>
    [ViewBindable]
    public ReactiveCommand close { get; }

    /// <summary>Never raised by the page.</summary>
    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IHeroViewModel> items { get; }

    [ViewBindable]
    public IObservable<int> collectionChanged { get; }

    [ViewBindable]
    public IObservable<bool> hasAcquiredHeroes { get; }

    [ViewBindable]
    public IObservable<IHeroViewModel?> selectedItem { get; }

    [ViewBindable]
    public IHeroViewModel mainHero { get; }

    [ViewBindable]
    public ReactiveCommand onMainHeroTap { get; }

    /// <summary>Always -1: the page asks for no scroll.</summary>
    [ViewBindable]
    public ReactiveProperty<int> scrollToIndex { get; }

    IObservable<int> IScrollable.scrollToIndex => scrollToIndex;

    public bool TrySetEnabled(bool enabled)
    {
        _isEnabled.Value = enabled;
        return true;
    }
}
