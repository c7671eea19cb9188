/*
 * Keeps the main menu's page in step with the tab selected in the UI model. Tab changes flow into
 * _pageType; the SwitchPages loop, started at the end of the constructor, compares its value with
 * the tab of _currentPage and calls SwitchToLatest when they differ. That one loop does all the
 * switching, so two switches never overlap, and a tab passed over while a page closes gets no
 * page. Pages are created on demand and recorded in _cachedPages, from which they are disposed
 * with the screen.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Meta.Views;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta.Landing;

namespace Trn.UI.Meta;

/// <summary>
/// The main menu: top panel, bottom tab bar and one page at a time, the selected tab's. A switch closes the old page
/// (waiting at most the close time-out) before it creates, or with caching reuses, the page of the latest tab.
/// </summary>
public sealed class LandingScreenViewModel : WithCompositeDisposable
{
    private readonly TimeSpan _pageCloseTimeout;
    private readonly bool _cachePages;
    private readonly Dictionary<MainMenuTab, Func<IPageViewModel>> _pagesFactoriesMap = new();
    /// <summary>
    /// Created pages not yet disposed, whether or not caching is on; without caching it holds at
    /// most the current page.
    /// </summary>
    private readonly List<(MainMenuTab tab, IPageViewModel page)> _cachedPages;
    private readonly SelectionCollectionModel<IPageViewModel> _pages;
    private readonly BehaviorSubject<MainMenuTab> _pageType;
    private (MainMenuTab tab, IPageViewModel page)? _currentPage;

    /// <param name="questsFactory">Passed by the scope as for the other pages; no tab leads to the quests page.</param>
    /// <remarks>A missing page factory leaves its tab without a page: switching to it ends the page switching.</remarks>
    public LandingScreenViewModel(
        TimeSpan pageCloseTimeout,
        bool cachePages,
        IMetaUIModel uiModel,
        TopPanelViewModelFactory topPanelFactory,
        BottomPanelViewModelFactoryDelegate bottomPanelFactory,
        QuestsViewModelFactory questsFactory,
        HomePageViewModelFactoryDelegate? homePageFactory,
        HeroesPageViewModelFactory? heroesPageFactory,
        AbilityPageViewModelFactory? abilityPageFactory,
        HeroShopPageViewModelFactory? heroShopPageFactory)
    {
        _pageCloseTimeout = pageCloseTimeout;
        _cachePages = cachePages;
        // The null test stands outside the lambda so that a missing factory reaches AddFactory as
        // null and is skipped, instead of being registered as a lambda that fails when called.
        AddFactory(MainMenuTab.Home, homePageFactory is null ? null : () => homePageFactory());
        AddFactory(MainMenuTab.Abilities, abilityPageFactory is null ? null : () => abilityPageFactory());
        AddFactory(MainMenuTab.Shop, heroShopPageFactory is null ? null : () => heroShopPageFactory());
        AddFactory(MainMenuTab.Heroes, heroesPageFactory is null ? null : () => heroesPageFactory());
        _cachedPages = new List<(MainMenuTab, IPageViewModel)>();
        Add(Disposable.Create(DisposeCreatedPages));
        topPanel = topPanelFactory(typeof(LandingScreenViewModel)).AddTo(this);
        bottomPanel = bottomPanelFactory().AddTo(this);
        isHidden = uiModel.changed.Select(_ => uiModel.IsElementHidden(UIElementIdFactory.LandingScreen()));
        var cancellation = new CancellationDisposable().AddTo(this);
        _pages = new SelectionCollectionModel<IPageViewModel>().AddTo(this);
        _pageType = new BehaviorSubject<MainMenuTab>(uiModel.selectedBottomTab).AddTo(this);
        // DistinctUntilChanged drops UI model changes that leave the tab alone. For an undefined
        // tab PageTypeOf throws, which reaches _pageType as an error, and reading its Value then
        // throws.
        uiModel.changed.Select(_ => uiModel.selectedBottomTab).DistinctUntilChanged().Select(PageTypeOf).Subscribe(_pageType).AddTo(this);
        // Started last because it runs synchronously up to its first wait: the first page is
        // created and added before the constructor returns, so the factories, _pages and _pageType
        // must be ready. The task can be dropped since SwitchPages catches its own exceptions.
        _ = SwitchPages(cancellation.Token);
    }

    [ViewBindable]
    public ITopPanelViewModel topPanel { get; }

    [ViewBindable]
    public BottomPanelViewModel bottomPanel { get; }

    /// <summary>Holds the current page only; empty between the old page's removal and the new one's addition.</summary>
    [ViewBindable]
    public ISelectionCollectionModel<IPageViewModel> pages => _pages;

    /// <summary>Whether the UI model hides the landing screen.</summary>
    [ViewBindable]
    public IObservable<bool> isHidden { get; }

    private static MainMenuTab PageTypeOf(MainMenuTab tab) =>
        Enum.IsDefined(tab) ? tab : throw new ArgumentOutOfRangeException(nameof(tab), tab, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unhandled value {0}", tab));

    private void AddFactory(MainMenuTab tab, Func<IPageViewModel>? factory)
    {
        if (factory is not null)
        {
            _pagesFactoriesMap.Add(tab, factory);
        }
    }

    private async Task SwitchPages(CancellationToken cancellationToken)
    {
        try
        {
            while (!cancellationToken.IsCancellationRequested)
            {
                if (_currentPage is { } shown && _pageType.Value == shown.tab)
                {
                    // A BehaviorSubject hands its current value to a new subscriber, so a tab
                    // change between the test above and this wait is not missed.
                    await Notices.First(_pageType.Where(tab => tab != shown.tab), cancellationToken);
                }

                await SwitchToLatest(cancellationToken);
            }
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // The landing screen is gone.
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
    }

    private async Task SwitchToLatest(CancellationToken cancellationToken)
    {
        if (_currentPage is { } old)
        {
            await Hide(old.page, cancellationToken);
            // Task.WhenAny does not throw when the task that ended was cancelled, so Hide can
            // return normally after cancellation; without this test a page would be created for a
            // disposed screen.
            if (cancellationToken.IsCancellationRequested)
            {
                return;
            }

            old.page.isEnabled.Value = false;
            _pages.Remove(old.page);
            Destroy(old);
            _currentPage = null;
        }

        // Read only after the close wait: if the player taps Shop and then Heroes while Home
        // closes, Heroes gets a page and Shop does not. Going back to Home in that time creates or
        // reuses the Home page.
        var tab = _pageType.Value;
        var page = Create(tab);
        _currentPage = (tab, page);
        page.isEnabled.Value = true;
        _pages.Add(page);
    }

    private async Task Hide(IPageViewModel page, CancellationToken cancellationToken)
    {
        using var end = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        // Both waits start before close is executed, so that a page which closes at once, within
        // Execute, is still noticed.
        var closed = Notices.Ended(page.closed, end.Token);
        var timeout = Notices.Ended(UnscaledTimer.After(Runtime.Current, (int)_pageCloseTimeout.TotalMilliseconds), end.Token);
        page.close.Execute();
        await Task.WhenAny(closed, timeout);
        // Cancels the wait that lost: the time-out of a page that closed in time, or the close of
        // a page that did not.
        end.Cancel();
    }

    /// <summary>
    /// With caching off the search finds nothing, because Destroy has already taken the old page
    /// out of the list. A new page starts disabled; SwitchToLatest enables it.
    /// </summary>
    private IPageViewModel Create(MainMenuTab tab)
    {
        foreach (var cached in _cachedPages)
        {
            if (cached.tab == tab)
            {
                return cached.page;
            }
        }

        if (!_pagesFactoriesMap.TryGetValue(tab, out var factory))
        {
            throw new ArgumentException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "No factory found for page of type {0}", tab));
        }

        var page = factory();
        page.isEnabled.Value = false;
        _cachedPages.Add((tab, page));
        return page;
    }

    private void Destroy((MainMenuTab tab, IPageViewModel page) entry)
    {
        if (!_cachePages)
        {
            _cachedPages.Remove(entry);
            entry.page.Dispose();
        }
    }

    private void DisposeCreatedPages()
    {
        foreach (var (_, page) in _cachedPages)
        {
            page.Dispose();
        }

        _cachedPages.Clear();
    }
}
