/*
 * Checks the hero shop page: which heroes its showcase lists, what buying one or ten does to the
 * currency and the opened windows, and what closing the page cancels. Most page tests use the
 * nested Shop, whose PayButton lets a test announce a payment through Paid and whose openers log
 * into Opened. One test puts the real PriceButtonViewModel in that place to cover the check of
 * funds. The last test covers the ten-hero fanfare alone, with Card as a minimal hero view model.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Portable.Reference;
using Orn.Portable.Reference.HeroShop;
using Platform.Reactive;
using Trn.Game;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Shop;

public sealed class HeroShopPageViewModelTests
{
    private static readonly EntityRefId Hard = new("CurrencyRef_hard");

    [Fact]
    public void The_showcase_list_walks_the_drop_table_depth_first_and_keeps_duplicates()
    {
        var (a, b) = (new HeroRef { id = new EntityRefId("HeroRef_a") }, new HeroRef { id = new EntityRefId("HeroRef_b") });
        HeroShopDropItemGroupRef.HeroGroupItem Entry(HeroShopDropItemBaseRef item) => new() { Key = item, Value = 1 };
        var pair = new HeroShopDropItemGroupRef { items = [Entry(new HeroShopDropItemRef { item = a }), Entry(new HeroShopDropItemRef { item = b })] };
        // The root holds a, b, the nested pair and an entry without a key. Walking into the pair
        // where it stands gives a, b, a, b, and the null key adds nothing.
        var root = new HeroShopDropItemGroupRef { items = [Entry(new HeroShopDropItemRef { item = a }), Entry(new HeroShopDropItemRef { item = b }), Entry(pair), new() { Key = null }] };

        Assert.Equal([a, b, a, b], HeroShopPageViewModel.CollectHeroes(root));
        // A missing drop table gives an empty list and does not throw.
        Assert.Empty(HeroShopPageViewModel.CollectHeroes(null));
    }

    [Fact]
    public async Task Buy_one_draws_and_opens_its_fanfare_on_the_offer_stack_and_only_buy_one_follows_the_badge()
    {
        using var world = await MenuWorld.Start();
        using var shop = new Shop(world);
        var hardBefore = HardHeld(world);

        // Announces a successful payment without going through the pay command; the page reacts to
        // onPaySuccess.
        world.OnMainThread(() => { shop.Buttons[0].Paid.OnNext(Unit.Default); return true; });

        // PayButton charges nothing itself, so the 10 are taken by the page's own draw.
        Assert.Equal(hardBefore - 10, HardHeld(world));
        var (kind, stack, token) = Assert.Single(shop.Opened);
        // The token cannot be cancelled, so closing the page cannot close this fanfare.
        Assert.Equal(("one", DialogsStack.offer, false), (kind, stack, token.CanBeCanceled));
        // The page hands a badge source to the first button and none to the second, which also
        // gets no highlight.
        Assert.NotNull(shop.Buttons[0].IsNew);
        Assert.Null(shop.Buttons[1].IsNew);
        Assert.Null(shop.Buttons[1].IsHighlighted);
    }

    [Theory]
    [InlineData(130, true)]
    [InlineData(5, false)]
    public async Task Buy_one_over_the_real_price_button_draws_with_the_funds_and_else_opens_the_insufficient_funds_dialog(long held, bool draws)
    {
        using var funds = await Funds.FundsWorld.Start();
        var menu = funds.Menu;
        // The balance is set before the page and its price buttons are built.
        funds.Hold(funds.Hard, held);
        var opened = new List<string>();
        using var page = menu.OnMainThread(() => new HeroShopPageViewModel(
            menu.Model, menu.Navigator,
            (price, checks, enabled, isNew, isHighlighted) => new PriceButtonViewModel(
                price, menu.Model, funds.Sounds, menu.Model.configRef, menu.ItemFactory, funds.Regulator, checks, enabled, isNew, badge => new NotifyBadgeViewModel(badge), isHighlighted),
            (hero, stack, _) =>
            {
                opened.Add($"{stack} {hero.id.id}");
                // This task never completes, so the fanfare counts as still open for the rest of
                // the test.
                return new TaskCompletionSource().Task;
            },
            (_, _, _) => Task.CompletedTask, (_, _) => Task.CompletedTask, menu.Model.configRef.heroShop!), 0);
        // Counted before the purchase, because the test compares the number of acquired heroes and
        // not which one was drawn.
        var heroes = menu.Model.heroes.GetAcquiredHeroIdsSorted(new Trn.Game.Simulation.Evaluator()).Count();

        menu.OnMainThread(() =>
        {
            page.buyOneButton.pay.Execute();
            return 0;
        });

        var sfx = menu.Model.configRef.sfxConfig!;
        // The sound tells the two paths apart as well: the main tap when the price is paid, the
        // passive one when it is not.
        Assert.Equal(["play " + (draws ? sfx.mainTap : sfx.tapPassive)], funds.Sounds.Log);
        Assert.Equal(draws ? held - 10 : held, funds.Held(funds.Hard));
        Assert.Equal(draws ? heroes + 1 : heroes, menu.Model.heroes.GetAcquiredHeroIdsSorted(new Trn.Game.Simulation.Evaluator()).Count());
        // The drawn hero is not known in advance, so only the stack and the id's prefix are
        // matched.
        Assert.Equal(draws ? 1 : 0, opened.Count(open => open.StartsWith($"{DialogsStack.offer} HeroRef_", StringComparison.Ordinal)));
        Assert.Equal(draws ? [] : [$"cant pay {funds.Hard.id.id}=5"], funds.Dialogs);
    }

    [Fact]
    public async Task Disposing_the_page_cancels_the_ten_hero_fanfare_and_the_chances_only()
    {
        using var world = await MenuWorld.Start();
        // Not a using variable, because disposing the shop is the step under test.
        var shop = new Shop(world);

        world.OnMainThread(() => { shop.Buttons[1].Paid.OnNext(Unit.Default); return true; });
        // The chances window is opened as well, so that two unfinished windows are waiting when
        // the page closes.
        shop.Page.showInfo.Execute();
        shop.Dispose();

        // The tokens are read after Dispose: both must be cancelled by then, in contrast to the
        // buy-one token, which cannot be.
        Assert.Equal([("ten", true), ("chances", true)], shop.Opened.Select(open => (open.kind, open.token.IsCancellationRequested)));
        Assert.Equal(10, shop.TenDrawn);
    }

    [Fact]
    public void A_ten_hero_fanfare_of_a_shorter_list_leaves_the_later_sides_empty()
    {
        // Three heroes fill the centre and sides 1 and 2 in list order; the seven places from side
        // 3 to side 9 stay null.
        var heroes = Enumerable.Range(0, 3).Select(i => new HeroRef { id = new EntityRefId("HeroRef_" + i) }).ToList();
        using var fanfare = new HeroPurchasedTenFanfareViewModel(heroes, DialogsStack.offer, (hero, _) => new Card(hero));

        Assert.Equal(heroes, new[] { fanfare.heroCenter, fanfare.heroSide1, fanfare.heroSide2 }.Select(card => ((Card)card!).heroRef));
        Assert.All(new[] { fanfare.heroSide3, fanfare.heroSide4, fanfare.heroSide5, fanfare.heroSide6, fanfare.heroSide7, fanfare.heroSide8, fanfare.heroSide9 }, Assert.Null);
    }

    private static long HardHeld(MenuWorld world) => world.Model.currencies.GetQuantity(world.Model.reference.Get<CurrencyRef>(Hard));

    /// <summary>A page over stand-in price buttons the test pays through; its openers record.</summary>
    private sealed class Shop : IDisposable
    {
        public Shop(MenuWorld world)
        {
            // The page asks for its buttons while this constructor is still running. Buttons and
            // Opened exist by then because property initializers run before the constructor body.
            Page = world.OnMainThread(() => new HeroShopPageViewModel(
                world.Model, world.Navigator, Button,
                (_, stack, token) => Record("one", stack, token), (heroes, stack, token) =>
                {
                    // The count is taken when the fanfare opens, so it stays 0 if the ten-hero
                    // purchase never gets that far.
                    TenDrawn = heroes.Count();
                    return Record("ten", stack, token);
                },
                (stack, token) => Record("chances", stack, token), world.Model.configRef.heroShop!), 0);
        }

        public HeroShopPageViewModel Page { get; }

        public List<PayButton> Buttons { get; } = [];

        public List<(string kind, DialogsStack stack, CancellationToken token)> Opened { get; } = [];

        public int TenDrawn { get; private set; }

        public void Dispose() => Page.Dispose();

        private Task Record(string kind, DialogsStack stack, CancellationToken token)
        {
            Opened.Add((kind, stack, token));
            // A pending task keeps the window open from the page's point of view, so closing the
            // page has something to cancel.
            return new TaskCompletionSource().Task;
        }

        private IPriceButtonViewModel Button(
            IReadOnlyReactiveProperty<IDictionary<EntityRefId, long>?> price, ExternalPriceChecks? checks, IReadOnlyReactiveProperty<bool>? enabled,
            IObservable<bool>? isNew, IObservable<bool>? isHighlighted)
        {
            // Buttons are stored in the order the page asks for them, which the tests rely on:
            // index 0 buys one hero, index 1 buys ten.
            var button = new PayButton(isNew, isHighlighted);
            Buttons.Add(button);
            return button;
        }
    }

    /// <summary>
    /// Keeps the badge and highlight sources it was given so a test can see which button got them.
    /// The pay command is not connected to Paid; a test pushes into Paid to report a payment.
    /// </summary>
    private sealed class PayButton(IObservable<bool>? isNew, IObservable<bool>? isHighlighted) : IPriceButtonViewModel
    {
        public IObservable<bool>? IsNew { get; } = isNew;

        public IObservable<bool>? IsHighlighted { get; } = isHighlighted;

        public Subject<Unit> Paid { get; } = new();

        public IReadOnlyReactiveProperty<bool> canPay { get; } = new ReactiveProperty<bool>(true);

        public ReactiveCommand pay { get; } = new();

        public IObservable<Unit> onPaySuccess => Paid;

        public IObservable<Unit> onDisabledTap => Observable.Never<Unit>();

        /// <summary>
        /// After this, pushing into Paid throws, because a disposed Subject rejects OnNext.
        /// </summary>
        public void Dispose() => Paid.Dispose();
    }

    /// <summary>
    /// Carries only the hero, which is enough to check which place in the fanfare received it.
    /// </summary>
    private sealed class Card(HeroRef heroRef) : IHeroBasicViewModel
    {
        public HeroRef heroRef { get; } = heroRef;

        public void Dispose()
        {
        }
    }
}
