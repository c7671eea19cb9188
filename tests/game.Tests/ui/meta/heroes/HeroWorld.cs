/*
 * Builds the hero screens' view models over an offline menu world and records what they ask for.
 * The factory methods here are passed to the dialogs as delegates, so each card, price button or
 * screen request ends up in Cards, Buttons or Opened for a test to read. View models are created
 * through Menu.OnMainThread. A test starts the world, gives heroes and sets their rank and level,
 * and only then builds a dialog, which it disposes before the world.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

/// <summary>
/// The hero screens over the offline meta model on the shipped design data: cards are light stand-ins that record how
/// they were made, pickable items are the real ones, the price button is a stand-in the test pays through.
/// </summary>
public sealed class HeroWorld : IDisposable
{
    private HeroWorld(MenuWorld menu)
    {
        Menu = menu;
        var tooltips = new TooltipFactory();
        // The factories run when a tooltip is shown, not here, and read Model through Menu at that
        // time.
        tooltips.Register<HeroInfoTooltipContext>(context => new HeroInfoTooltipViewModel(Model, context.heroId, Evaluator));
        tooltips.Register<HeroAbilityTooltipContext>(context => new HeroAbilityTooltipViewModel(Model, context.heroId));
        Tooltips = new TooltipManager(tooltips);
    }

    public MenuWorld Menu { get; }

    public Trn.Kap.Meta.Model.MetaModel Model => Menu.Model;

    public Evaluator Evaluator { get; } = new();

    /// <summary>Shows the hero dialogs' two tooltips.</summary>
    public TooltipManager Tooltips { get; }

    /// <summary>
    /// Includes the cards wrapped by pickable items, as Selectable makes its card through Card as
    /// well.
    /// </summary>
    public List<TestCard> Cards { get; } = [];

    /// <summary>
    /// In order of creation. Disposed buttons stay in the list, so a test that reads the single one
    /// relies on having built just one dialog.
    /// </summary>
    public List<TestPriceButton> Buttons { get; } = [];

    /// <summary>
    /// One line per screen request, in order, starting with its kind, such as "info", "power-up" or
    /// "fanfare"; tests compare these texts literally, so a change of format breaks them.
    /// </summary>
    public List<string> Opened { get; } = [];

    public static async Task<HeroWorld> Start() => new(await MenuWorld.Start());

    /// <summary>Gives heroes of the kind ("dummy", "knight" ...) and returns their ids.</summary>
    public List<HeroId> Give(string kind, int count = 1)
    {
        // New heroes are numbered on from the counter, so it has to be read before Give moves it.
        // With the counter at 4 and a count of 3, the ids are 5, 6 and 7.
        var first = Menu.Meta.State.heroes!.addCounter + 1;
        Menu.Meta.Rules.inventory.Give(new EntityRefId("HeroRef_" + kind), count);
        return Enumerable.Range((int)first, count).Select(id => new HeroId(id)).ToList();
    }

    public static readonly EntityRefId Soft = new("CurrencyRef_soft");

    public long SoftHeld => Model.currencies.GetQuantity(Model.reference.Get<Orn.Portable.Reference.CurrencyRef>(Soft));

    /// <summary>Raises the hero to one experience point below the maximum level of its rank.</summary>
    public void OneXpShortOfMaxLevel(HeroId hero)
    {
        var heroes = Menu.Meta.Rules.heroes;
        // Climbs one level per turn by adding just what the next level still needs, and stops one
        // level below the maximum. If the maximum were 10, the loop would end at 9, and the last
        // call would leave level 10 one point away.
        while (heroes.GetLevel(hero) < heroes.GetMaxLevel(hero) - 1)
        {
            heroes.AddXp(hero, heroes.GetNextLevelXp(hero) - heroes.GetXp(hero));
        }

        heroes.AddXp(hero, heroes.GetNextLevelXp(hero) - heroes.GetXp(hero) - 1);
    }

    /// <summary>
    /// Writes the rank straight into the saved state, so no heroes are used up and no level is
    /// required. Call it before building a dialog, and before MaxLevel, whose target depends on the
    /// rank.
    /// </summary>
    public void SetRank(HeroId hero, int rank) => Menu.Meta.State.heroes!.heroCollection![hero].rank = rank;

    /// <summary>Raises the hero to the maximum level of its rank.</summary>
    public void MaxLevel(HeroId hero) => Menu.Meta.Rules.heroes.AddXp(hero, 1_000_000);

    public IHeroViewModel Card(HeroId heroId, IObservable<bool> isUpdateEnabled)
    {
        var card = new TestCard(Model.heroes.GetRef(heroId), heroId, isUpdateEnabled);
        Cards.Add(card);
        return card;
    }

    /// <summary>
    /// The pickable item is real but wraps a recording card, so selection, dimming and hints run
    /// the game's own logic.
    /// </summary>
    public MultipleSelectableHeroViewModel Selectable(HeroId heroId, IObservable<bool> isUpdateEnabled, IObservable<bool> isSelected,
        Action<MultipleSelectableHeroViewModel> onSelect, IObservable<bool> canBeSelected) =>
        new(Model, Menu.Navigator, heroId, Card(heroId, isUpdateEnabled), isSelected, onSelect, canBeSelected, badge => new NotifyBadgeViewModel(badge));

    public IPriceButtonViewModel PriceButton(IReadOnlyReactiveProperty<IDictionary<EntityRefId, long>?> price, ExternalPriceChecks? checks,
        IReadOnlyReactiveProperty<bool>? isButtonEnabled, IObservable<bool>? isNew, IObservable<bool>? isHighlighted)
    {
        var button = new TestPriceButton(price, isButtonEnabled);
        Buttons.Add(button);
        return button;
    }

    public HeroesPageViewModel Page() => Menu.OnMainThread(() =>
        new HeroesPageViewModel(Model, Card, (hero, _) => Opened.Add($"info {hero.id}"), Menu.Navigator, Evaluator), 0);

    /// <summary>
    /// The first delegate logs a dialog opened on top and returns an empty disposable. The second
    /// logs the fanfare and returns a finished task, so a dialog awaiting it goes on at once.
    /// </summary>
    public HeroPowerUpDialogViewModel PowerUp(HeroId hero) => Menu.OnMainThread(() => new HeroPowerUpDialogViewModel(
        hero, Model, Menu.Navigator, Card, Selectable, PriceButton, Menu.TopPanel, (stack, blocker, name) =>
        {
            Opened.Add($"{name} {stack} {blocker}");
            return System.Reactive.Disposables.Disposable.Empty;
        },
        (ranked, stack, _) =>
        {
            Opened.Add($"fanfare {ranked.id} {stack}");
            return Task.CompletedTask;
        },
        Evaluator, lid => Menu.Hints.Add(lid.id)), 0);

    /// <summary>
    /// The item factory throws, so a test whose heroes wear equipment fails loudly here instead of
    /// showing a half-made slot. The other callbacks do nothing.
    /// </summary>
    public EquipmentItemSlotViewModel Slot(HeroId heroId, EquipmentSlotRef slotRef) =>
        new(Model, Menu.Navigator, heroId, slotRef, _ => throw new InvalidOperationException("no item in these tests"), (_, _, _) => { }, (_, _, _) => { },
            badge => new NotifyBadgeViewModel(badge));

    /// <summary>The info dialog of the hero; the ability factory records the abilities asked for.</summary>
    public HeroInfoDialogViewModel Info(HeroId hero, List<AbilityRef> abilities) => Menu.OnMainThread(() => new HeroInfoDialogViewModel(
        hero, Model, Menu.Navigator, Card, (heroId, _) => Opened.Add($"power-up {heroId.id}"), Slot, Tooltips, badge => new NotifyBadgeViewModel(badge),
        ability =>
        {
            abilities.Add(ability);
            return new TestAbility();
        }), 0);

    public SquadWindowViewModel Squad() => Menu.OnMainThread(() =>
        new SquadWindowViewModel(Model, Menu.Navigator, Card, Selectable, Evaluator, lid => Menu.Hints.Add(lid.id)), 0);

    /// <summary>
    /// The tooltips go first, since their view models read the model that the menu world owns.
    /// </summary>
    public void Dispose()
    {
        Tooltips.Dispose();
        Menu.Dispose();
    }

    /// <summary>A card that only tells which hero it shows and whether it was disposed.</summary>
    public sealed class TestCard(HeroRef heroRef, HeroId heroId, IObservable<bool> isUpdateEnabled) : IHeroViewModel
    {
        public HeroRef heroRef { get; } = heroRef;

        public HeroId heroId { get; } = heroId;

        public IObservable<bool> isUpdateEnabled { get; } = isUpdateEnabled;

        /// <summary>
        /// Fixed values: the card counts as unlocked and not highlighted, whatever the model says
        /// about the hero.
        /// </summary>
        public IObservable<bool> isUnlocked { get; } = Observable.Return(true);

        public IObservable<bool> isHighlighted { get; } = Observable.Return(false);

        public ReactiveCommand select { get; } = new();

        public IReadOnlyReactiveProperty<bool> canBeSelected { get; } = new ReactiveProperty<bool>(true);

        public IReactiveProperty<bool> isSelected { get; } = new ReactiveProperty<bool>(false);

        public bool disposed { get; private set; }

        public void Dispose() => disposed = true;
    }

    /// <summary>An ability card that only tells whether it was disposed.</summary>
    public sealed class TestAbility : Trn.Meta.Views.IAbilityViewModel
    {
        /// <summary>
        /// Has no price and no enabled flag, so it reads as enabled with a null price.
        /// </summary>
        public IPriceButtonViewModel buyButton { get; } = new TestPriceButton(new ReactiveProperty<IDictionary<EntityRefId, long>?>(null), null);

        public bool disposed { get; private set; }

        public void Dispose() => disposed = true;
    }

    /// <summary>A price button that shows what it was given; <see cref="Pay"/> reports a successful payment.</summary>
    public sealed class TestPriceButton(IReadOnlyReactiveProperty<IDictionary<EntityRefId, long>?> price, IReadOnlyReactiveProperty<bool>? isButtonEnabled)
        : IPriceButtonViewModel
    {
        private readonly Subject<Unit> _paid = new();
        private readonly Subject<Unit> _disabledTaps = new();

        public IReadOnlyReactiveProperty<IDictionary<EntityRefId, long>?> price { get; } = price;

        /// <summary>
        /// A button created without a flag counts as enabled. The value is read on each access, so
        /// it follows the dialog's picks without a subscription.
        /// </summary>
        public bool enabled => isButtonEnabled?.Value ?? true;

        public IReadOnlyReactiveProperty<bool> canPay { get; } = new ReactiveProperty<bool>(true);

        public ReactiveCommand pay { get; } = new();

        public IObservable<Unit> onPaySuccess => _paid;

        public IObservable<Unit> onDisabledTap => _disabledTaps;

        /// <summary>
        /// Takes no currency and ignores the enabled flag. It just signals success, so any drop in
        /// the purse or sacrificed hero a test sees comes from whoever listens to onPaySuccess.
        /// </summary>
        public void Pay() => _paid.OnNext(Unit.Default);

        public void TapDisabled() => _disabledTaps.OnNext(Unit.Default);

        public void Dispose()
        {
            // Once disposed, Pay and TapDisabled throw ObjectDisposedException, so tests press the
            // button while it is still alive.
            _paid.Dispose();
            _disabledTaps.Dispose();
        }
    }
}
