/*
 * Checks that the factory delegates registered in the meta scope build the right view models from
 * the right services. A table maps each row name to a call, the built type and its constructor
 * signature, and one theory runs every row against a freshly started world. Two further tests
 * replace registrations on the world's template before the start, to see when services are
 * resolved and which instance is passed on. Factory calls go through MainThreadCall, and
 * ScopeInputs supplies the sample hero, deck, item and reference data.
 */
using System.Reactive.Linq;
using Game.Tests.Fixtures;
using Orn.DI;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Ost.UI;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.UI.Meta;
using Trn.UI.Meta.Landing;

namespace Game.Tests.Boot.Meta;

/// <summary>The meta scope's view-model factories of the main menu, heroes, abilities and equipment, over the offline start.</summary>
[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class ViewModelFactoriesTests : IDisposable
{
    /// <summary>
    /// Emits a single true to each subscriber and completes. It holds no state, so one instance can
    /// fill every stream argument in the table without linking one row to another.
    /// </summary>
    private static readonly IObservable<bool> Always = Observable.Return(true);

    /// <summary>Per factory: the call, the type it builds and that type's constructor inputs in order.</summary>
    private static readonly Dictionary<string, (Func<ScopeInputs, object> make, Type built, Type[] inputs)> Cases = new()
    {
        ["14 story dialog"] = (i => i.Get<StoryDialogViewModelFactoryDelegate>()(i.Reference.GetAll<DialogRef>()[0]), typeof(StoryDialogViewModel),
            [typeof(DialogRef), typeof(ILocalization)]),
        ["17 landing screen"] = (i => i.Get<LandingScreenViewModelFactory>()(), typeof(LandingScreenViewModel),
            [typeof(TimeSpan), typeof(bool), typeof(IMetaUIModel), typeof(TopPanelViewModelFactory), typeof(BottomPanelViewModelFactoryDelegate),
                typeof(QuestsViewModelFactory), typeof(HomePageViewModelFactoryDelegate), typeof(HeroesPageViewModelFactory), typeof(AbilityPageViewModelFactory),
                typeof(HeroShopPageViewModelFactory)]),
        ["22 hero basic"] = (i => i.Get<HeroBasicViewModelFactory>()(i.Model.heroes.GetRef(i.Hero), Always), typeof(HeroBasicViewModel),
            [typeof(IMetaModel), typeof(IObservable<bool>), typeof(HeroRef)]),
        ["23 abilities page"] = (i => i.Get<AbilityPageViewModelFactory>()(), typeof(AbilitiesPageViewModel),
            [typeof(IMetaModel), typeof(AbilityDeckViewModelFactory), typeof(ShowEmptyDialogDelegate)]),
        ["24 ability deck"] = (i => i.Get<AbilityDeckViewModelFactory>()(i.Deck), typeof(AbilityDeckViewModel),
            [typeof(IAbilityDeck), typeof(IMetaModel), typeof(AbilityDeckSlotViewModelFactory), typeof(AbilityDeckItemViewModelFactory), typeof(AbilityPoolViewModelFactory)]),
        ["25 deck slot"] = (i => i.Get<AbilityDeckSlotViewModelFactory>()(0, i.Deck), typeof(AbilityDeckSlotViewModel),
            [typeof(int), typeof(IAbilityDeck), typeof(IMetaModel), typeof(AbilityViewModelFactory)]),
        ["26 deck item"] = (i => i.Get<AbilityDeckItemViewModelFactory>()(i.Ability, i.Deck), typeof(AbilityDeckItemViewModel),
            [typeof(AbilityRef), typeof(IAbilityDeck), typeof(AbilityViewModelFactory), typeof(IMetaModel), typeof(IMetaUIModel), typeof(IAbilityWindowProvider),
                typeof(NotifyBadgeViewModelFactoryDelegate), typeof(ITooltipManager)]),
        ["27 ability"] = (i => i.Get<AbilityViewModelFactory>()(i.Ability), typeof(AbilityViewModel),
            [typeof(AbilityRef), typeof(IMetaModel), typeof(IMetaUIModel), typeof(IAbilityWindowProvider), typeof(PriceButtonViewModelFactory), typeof(ILocalization),
                typeof(AbilitiesConfig)]),
        ["28 ability pool"] = (i => i.Get<AbilityPoolViewModelFactory>()(i.Reference.GetAll<AbilityCategoryRef>()[0], i.Deck), typeof(AbilityPoolViewModel),
            [typeof(AbilityCategoryRef), typeof(IMetaModel), typeof(AbilityDeckItemViewModelFactory), typeof(IAbilityDeck)]),
        ["30 ability window"] = (i => i.Get<AbilityWindowFactory>()(i.Ability, i.Deck), typeof(AbilityWindow),
            [typeof(AbilityRef), typeof(IAbilityDeck), typeof(IMetaModel), typeof(AbilityDeckItemViewModelFactory)]),
        ["31 heroes page"] = (i => i.Get<HeroesPageViewModelFactory>()(), typeof(HeroesPageViewModel),
            [typeof(IMetaModel), typeof(HeroViewModelFactory), typeof(ShowHeroInfoDialog), typeof(IMetaUIModel), typeof(IEvaluator)]),
        ["36 selectable hero"] = (i => i.Get<MultipleSelectableHeroFactory>()(i.Hero, Always, Always, _ => { }, Always), typeof(MultipleSelectableHeroViewModel),
            [typeof(IMetaModel), typeof(IMetaUIModel), typeof(HeroId), typeof(IHeroViewModel), typeof(IObservable<bool>), typeof(Action<MultipleSelectableHeroViewModel>),
                typeof(IObservable<bool>), typeof(NotifyBadgeViewModelFactoryDelegate)]),
        ["37 equipment slot"] = (i => i.Get<EquipmentItemSlotViewModelFactory>()(i.Hero, i.Slot), typeof(EquipmentItemSlotViewModel),
            [typeof(IMetaModel), typeof(IMetaUIModel), typeof(HeroId), typeof(EquipmentSlotRef), typeof(AcquiredEquipmentViewModelFactory), typeof(ShowEquipmentDialog),
                typeof(ShowEquipmentInfoDialog), typeof(NotifyBadgeViewModelFactoryDelegate)]),
        ["38 owned equipment"] = (i => i.Get<AcquiredEquipmentViewModelFactory>()(i.Item), typeof(EquipmentViewModel),
            [typeof(IMetaModel), typeof(IMetaUIModel), typeof(EquipmentId), typeof(IEvaluator), typeof(ITooltipManager)]),
        ["39 design equipment"] = (i => i.Get<EquipmentViewModelFactory>()(i.Reference.GetAll<EquipmentRef>()[0], i.Reference.GetAll<EquipmentCategoryRef>()[0]),
            typeof(EquipmentViewModel), [typeof(EquipmentRef), typeof(EquipmentCategoryRef), typeof(IEvaluator)]),
        ["44 equippable item"] = (i => i.Get<EquippableItemViewModelFactory>()(i.Item, i.Hero, i.Slot), typeof(EquippableItemViewModel),
            [typeof(IMetaModel), typeof(IMetaUIModel), typeof(EquipmentId), typeof(HeroId), typeof(EquipmentSlotRef), typeof(IEvaluator),
                typeof(NotifyBadgeViewModelFactoryDelegate), typeof(ITooltipManager), typeof(ShowLocalizedTextHint)]),
        ["45 hero"] = (i => i.Get<HeroViewModelFactory>()(i.Hero, Always), typeof(HeroViewModel),
            [typeof(IMetaModel), typeof(IObservable<bool>), typeof(HeroId), typeof(IItemViewModelFactory), typeof(PriceButtonViewModelFactory),
                typeof(NotifyBadgeViewModelFactoryDelegate), typeof(IEvaluator), typeof(IUIModel)]),
        ["46 home page"] = (i => i.Get<HomePageViewModelFactoryDelegate>()(), typeof(HomePageViewModel),
            [typeof(IMetaModel), typeof(IMetaUIModel), typeof(OfferBannerViewModelFactoryDelegate), typeof(MissionMapViewModelFactory)]),
        ["50 bottom panel"] = (i => i.Get<BottomPanelViewModelFactoryDelegate>()(), typeof(BottomPanelViewModel),
            [typeof(IMetaModel), typeof(IMetaUIModel), typeof(IRootViewModel), typeof(BottomPanelTabViewModelFactoryDelegate)]),
        ["51 bottom panel tab"] = (i => i.Get<BottomPanelTabViewModelFactoryDelegate>()(Always, Always, Always, null, i.Model.configRef.bottomBarConfig!.homeTab!),
            typeof(BottomPanelTabViewModel),
            [typeof(IObservable<bool>), typeof(IObservable<bool>), typeof(IObservable<bool>), typeof(NotifyBadgeViewModelFactoryDelegate), typeof(Action),
                typeof(IMetaModel), typeof(ShowLocalizedTextHint), typeof(BottomBarTabRef), typeof(IMetaUIModel)]),
        ["55 top panel"] = (i => i.Get<TopPanelViewModelFactory>()(typeof(LandingScreenViewModel)), typeof(TopPanelViewModel),
            [typeof(Type), typeof(CurrencyBarViewModelFactory), typeof(TopBarPlayerViewModelFactory), typeof(ShowSettingsMenuDelegate), typeof(IMetaUIModel),
                typeof(IRootViewModel), typeof(ShowLocalizedTextHint)]),
        ["56 top bar player"] = (i => i.Get<TopBarPlayerViewModelFactory>()(), typeof(TopBarPlayerViewModel),
            [typeof(IMetaModel), typeof(ShowPlayerInfoDialog), typeof(IRootViewModel), typeof(ILocalization), typeof(ShowLocalizedTextHint)]),
        ["83 quests"] = (i => i.Get<QuestsViewModelFactory>()(), typeof(QuestsViewModel), [typeof(IMetaModel)]),
        ["114 currency bar"] = (i => i.Get<CurrencyBarViewModelFactory>()(typeof(LandingScreenViewModel)), typeof(CurrencyBarViewModel),
            [typeof(IMetaModel), typeof(CurrencyBarItemViewModelFactory), typeof(Type), typeof(ShowBankDelegate)]),
        ["115 currency bar item"] = (i => i.Get<CurrencyBarItemViewModelFactory>()(i.Reference.GetAll<CurrencyRef>()[0], typeof(LandingScreenViewModel)),
            typeof(CurrencyBarItemViewModel), [typeof(CurrencyRef), typeof(IItemViewModelFactory), typeof(ITooltipManager), typeof(Type)]),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so every case
    /// gets its own world, and Dispose ends it even when an assertion has failed.
    /// </summary>
    private readonly MetaStartWorld world = new();

    /// <summary>
    /// Only the row names are handed to xUnit. They are plain strings, so each row can be listed
    /// and run by itself, while the delegates and types, which do not serialize as test data, stay
    /// in Cases and are looked up by name.
    /// </summary>
    public static TheoryData<string> Factories => [.. Cases.Keys];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Calls the row's factory twice, compares the first result with the expected type and
    /// signature, then disposes the first and checks that the second survives. A new row needs a
    /// unique key and a built type that derives from WithCompositeDisposable, because the casts
    /// below throw otherwise.
    /// </summary>
    [Theory]
    [MemberData(nameof(Factories))]
    public async Task Each_factory_builds_its_type_from_its_inputs_in_order_and_two_calls_give_two_view_models_that_live_apart(string row)
    {
        var (make, built, inputs) = Cases[row];
        var scope = await world.Start();
        var given = new ScopeInputs(scope);

        // Both calls get the same ScopeInputs, so the two view models share their hero, deck or
        // item. Whatever differs between them comes from the factory alone.
        var (first, second) = MainThreadCall.Run(world.Runtime, () => (make(given), make(given)));

        // IsType demands the exact class; a subclass would fail.
        Assert.IsType(built, first);
        // Compares declared parameter types, not the values passed. For "25 deck slot" a public
        // constructor must take int, IAbilityDeck, IMetaModel and AbilityViewModelFactory in just
        // that order; a swapped, added or missing parameter breaks SequenceEqual. Further
        // constructors are allowed, since one match is enough.
        Assert.Contains(built.GetConstructors(), constructor => constructor.GetParameters().Select(parameter => parameter.ParameterType).SequenceEqual(inputs));
        Assert.NotSame(first, second);
        // The order matters: the model announces its change after the first view model is gone, so
        // the notification runs with one disposed and one living. If the factory had handed out
        // shared disposable state, the second would be at risk here.
        MainThreadCall.Run(world.Runtime, () =>
        {
            ((IDisposable)first).Dispose();
            scope.Resolve<MetaModel>().NotifyChanged();
            return 0;
        });
        world.Step(2);
        Assert.False(((WithCompositeDisposable)second).IsDisposed);
        ((IDisposable)second).Dispose();
    }

    /// <summary>
    /// Counts resolutions. The four services are registered so that each resolve adds a name to the
    /// list; the list must hold four names once the factory exists and still four after three tabs.
    /// A factory that resolved a service per tab would make it grow.
    /// </summary>
    [Fact]
    public async Task The_tab_factory_takes_its_four_services_in_order_when_it_is_made_and_keeps_them_for_every_tab()
    {
        var made = new List<string>();
        // The meta start is replaced by a delegate that completes at once, so that it resolves
        // none of the counted services. Otherwise its names could land in the list before the
        // factory is resolved, and the exact comparison below would fail. All overrides must be
        // registered before world.Start builds the scope.
        world.Template.Register<StartMeta>(_ => _ => Task.CompletedTask).ReuseScope();
        // The value is resolved as the concrete MetaModel; asking for IMetaModel here would lead
        // back into this same registration. ReuseNone makes every resolve run the lambda and so be
        // counted, and ExternallyOwned keeps this extra registration from owning an instance that
        // MetaModel's own registration provides.
        world.Template.Register<IMetaModel>(s => Made(made, "meta model", s.Resolve<MetaModel>())).ReuseNone().ExternallyOwned();
        world.Template.Register(s => Made(made, "hint", DialogFlows.LocalizedTextHint(s))).ReuseNone();
        world.Template.Register(_ => Made(made, "badges", ViewModelFactories.NotifyBadge)).ReuseNone().ExternallyOwned();
        world.Template.Register<IMetaUIModel>(s => Made(made, "ui model", s.Resolve<MetaNavigator>())).ReuseNone().ExternallyOwned();
        var scope = await world.Start();

        var tabs = scope.Resolve<BottomPanelTabViewModelFactoryDelegate>();
        // Compares content and order together: resolving the factory alone, before a tab exists,
        // must have fetched all four.
        Assert.Equal(["meta model", "hint", "badges", "ui model"], made);

        var tabRef = scope.Resolve<GameConfigRef>().bottomBarConfig!.heroesTab!;
        var isNew = new System.Reactive.Subjects.BehaviorSubject<bool>(false);
        // Selected, highlighted and isNew all fit IObservable<bool>, so the compiler would accept
        // them in any order. Separate instances let the checks below tell them apart by reference.
        var selected = Observable.Return(true);
        var highlighted = Observable.Return(false);
        var built = MainThreadCall.Run(world.Runtime, () => Enumerable.Range(0, 3).Select(_ => tabs(selected, highlighted, isNew, null, tabRef)).ToList());
        Assert.Equal(4, made.Count);

        // The three streams keep their places: selected, highlighted, then the badge's source.
        var tab = built[0];
        Assert.Same(selected, tab.isSelected);
        Assert.Same(highlighted, tab.isHighlighted);
        Assert.Same(tabRef, tab.tabRef);
        var shown = new List<bool>();
        // The subject starts at false and is then set to true, so a final true shows that the
        // badge follows it. LastOrDefault gives false for an empty list, which means a badge that
        // emits nothing fails too.
        using var watch = tab.badge.isNew.Subscribe(shown.Add);
        isNew.OnNext(true);
        Assert.True(shown.LastOrDefault());
        built.ForEach(t => t.Dispose());
    }

    /// <summary>
    /// Wraps the real hero factory in one that records each card it returns, then checks that the
    /// selectable hero exposes that very card instead of building another or copying it.
    /// </summary>
    [Fact]
    public async Task The_selectable_hero_wraps_the_card_the_scopes_hero_factory_made_for_it()
    {
        var cards = new List<IHeroViewModel>();
        world.Template.Register<HeroViewModelFactory>(s =>
        {
            // The real factory is taken once per scope, outside the returned delegate; only the
            // calls to it are recorded.
            var real = HeroFactories.Hero(s);
            return (heroId, isUpdateEnabled) =>
            {
                var card = real(heroId, isUpdateEnabled);
                cards.Add(card);
                return card;
            };
        }).ReuseScope();
        var scope = await world.Start();
        var hero = scope.Resolve<IMetaModel>().heroes.GetListOfHeroIds().First();
        // Drops any cards recorded while the world started, so that the single card expected below
        // can only come from the call under test.
        cards.Clear();

        using var item = MainThreadCall.Run(world.Runtime, () => scope.Resolve<MultipleSelectableHeroFactory>()(hero, Always, Always, _ => { }, Always));

        Assert.Same(Assert.Single(cards), item.hero);
        Assert.Equal(hero, item.hero.heroId);
    }

    /// <summary>
    /// Records a name and passes the value through. The value is an argument and is therefore
    /// evaluated first, so services resolved while making it would be listed ahead of its own name.
    /// </summary>
    private static T Made<T>(List<string> made, string name, T value)
    {
        made.Add(name);
        return value;
    }
}
