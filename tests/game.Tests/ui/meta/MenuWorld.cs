using Game.Tests.Fixtures;
using Game.Tests.Meta.Model;
using Game.Tests.Meta.Protocol.Offline;
using Game.Tests.Meta.ValueUpgrade;
using Orn.Portable.Reference;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Meta.Views;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta;
using Trn.UI.Meta.Landing;

namespace Game.Tests.Ui.Meta;

/// <summary>
/// The main menu's parts over the offline meta model on the shipped design data, built as the meta scope builds them;
/// the openers of later screens are recording doubles.
/// </summary>
public sealed class MenuWorld : IDisposable
{
    public const int PageCloseTimeout = 3000;

    private MenuWorld(MetaWorld meta)
    {
        Meta = meta;
        Runtime.Application.LogMessageReceived += (condition, _, type) => Log.Add($"{type}: {condition}");
        Tooltips = new TooltipManager(TooltipFactory());
        ItemFactory = new ItemViewModelFactory(meta.Reference);
        ItemFactory.RegisterSystemType<PersistentRef>();
        ItemFactory.Register<CurrencyRef>(currency => new CurrencyItemViewModel(Model, currency, Localization));
    }

    public MetaWorld Meta { get; }

    public Trn.Kap.Meta.Model.MetaModel Model => Meta.Model;

    public Runtime Runtime => Meta.Offline.Runtime;

    public MetaNavigator Navigator { get; } = new();

    public RootViewModel Root { get; } = new(PageCloseTimeout);

    public TableLocalization Localization { get; } = new(new Dictionary<string, string>());

    public TooltipManager Tooltips { get; }

    public ItemViewModelFactory ItemFactory { get; }

    /// <summary>The engine log: errors of tasks nobody awaits land here.</summary>
    public List<string> Log { get; } = [];

    public int BankShown { get; private set; }

    public List<string> Openers { get; } = [];

    public List<string> Hints { get; } = [];

    /// <remarks>Not async: the run time it creates must stay current in the caller's flow.</remarks>
    /// <param name="saved">Writes the save the session continues, in the world's data folder.</param>
    public static Task<MenuWorld> Start(Func<OfflineWorld, Task>? saved = null) => Start(MetaWorld.Start(reference: ShippedDesign.Load, saved: saved));

    /// <summary>Runs the function with the run time current and its main-thread context, then steps the frames.</summary>
    public T OnMainThread<T>(Func<T> function, int frames = 1)
    {
        Runtime.MakeCurrent();
        return Meta.RunOnMainThread(function, frames);
    }

    public void Step(int frames = 1, float seconds = 0.05f) => Meta.Step(frames, seconds);

    public CurrencyBarItemViewModel CurrencyBarItem(CurrencyRef currency, Type ownerType) => new(currency, ItemFactory, Tooltips, ownerType);

    public CurrencyBarViewModel CurrencyBar(Type ownerType) =>
        new(Model, (currency, owner) => CurrencyBarItem(currency, owner), ownerType, () =>
        {
            BankShown++;
            return new TaskCompletionSource().Task;
        });

    public TopPanelViewModel TopPanel(Type ownerType) =>
        new(ownerType, CurrencyBar, PlayerBar, _ => Openers.Add("settings"), Navigator, Root, lid => Hints.Add(lid.id));

    public TopBarPlayerViewModel PlayerBar() => PlayerBar(Localization);

    public TopBarPlayerViewModel PlayerBar(ILocalization localization) =>
        new(Model, (player, race, token) => Openers.Add($"player {player} {race ?? "-"} {token.CanBeCanceled}"), Root, localization,
            lid => Hints.Add(lid.id));

    public BottomPanelViewModel BottomPanel() => new(Model, Navigator, Root, (isSelected, isHighlighted, isNewAny, onSelect, tabRef) =>
        new BottomPanelTabViewModel(isSelected, isHighlighted, isNewAny, badge => new NotifyBadgeViewModel(badge), onSelect, Model, lid => Hints.Add(lid.id), tabRef, Navigator));

    /// <summary>The landing screen with the scope's time-out and the given pages; a null page factory is missing.</summary>
    public LandingScreenViewModel Landing(
        bool cachePages, HomePageViewModelFactoryDelegate? home, AbilityPageViewModelFactory? abilities, HeroShopPageViewModelFactory? shop,
        HeroesPageViewModelFactory? heroes) =>
        OnMainThread(() => new LandingScreenViewModel(
            TimeSpan.FromMilliseconds(PageCloseTimeout), cachePages, Navigator, TopPanel, BottomPanel, () => new QuestsViewModel(Model), home, heroes, abilities, shop), 0);

    /// <summary>The landing screen as the meta scope makes it, on another run time (a window's), with empty home and heroes pages and no abilities or shop page.</summary>
    public LandingScreenViewModel EmptyPagesLanding(Runtime runtime) =>
        MainThreadCall.Run(runtime, () => new LandingScreenViewModel(
            TimeSpan.FromMilliseconds(PageCloseTimeout), Model.configRef.cacheLandingPages, Navigator, TopPanel, BottomPanel, () => new QuestsViewModel(Model),
            () => new EmptyPageViewModel(), () => new Landing.EmptyHeroesPage(), null, null));

    public void Dispose()
    {
        Navigator.Dispose();
        Root.Dispose();
        Meta.Dispose();
    }

    private static async Task<MenuWorld> Start(Task<MetaWorld> meta) => new(await meta);

    private TooltipFactory TooltipFactory()
    {
        var factory = new TooltipFactory();
        factory.Register<TopBarCurrencyTooltipContext>(context => new TopBarCurrencyTooltipViewModel(Model, context.currencyRef, Localization));
        return factory;
    }
}
