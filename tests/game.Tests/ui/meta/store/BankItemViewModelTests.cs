/*
 * Tests the view model of a single store card: its limits, countdown, availability, reward order,
 * purchase command and reward display. A test starts a StoreWorld, builds a card through Item or
 * Card, changes the world if needed and reads the card's properties. Cards are created on the
 * world's main thread and disposed by the test that asked for them. The reward tests go through
 * the same world.Reward factory that the cards receive.
 */
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Store;

public sealed class BankItemViewModelTests
{
    /// <summary>
    /// Either limit being 1 is enough: (1, 3) and (3, 1) count as one only, while (3, 3) allows
    /// more than one purchase both in total and per period.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(3, 1, true)]
    [InlineData(3, 3, false)]
    public async Task AnOfferSoldOnceInTotalOrPerPeriodIsOneOnly(int purchaseLimit, int periodPurchaseLimit, bool oneOnly)
    {
        using var world = await StoreWorld.Start();
        var offer = new OfferRef { id = new("offer.limits"), purchaseLimit = purchaseLimit, periodPurchaseLimit = periodPurchaseLimit };
        using var item = Item(world, new BankItemRef { id = new("bank.limits"), offerRef = offer, template = "bank/offer" });

        Assert.Equal(oneOnly, item.isOneOnly);
    }

    [Fact]
    public async Task APlainProductHasNoCountdownThoughTheStoreReportsTheLongestTimeForIt()
    {
        using var world = await StoreWorld.Start();
        var bankItem = new BankItem(world.Meta.Fixture.Flow.GemsEntry, world.Meta.Fixture.Flow.GemPack);
        using var item = world.OnMainThread(() => Card(world, bankItem));
        world.Step(30);

        // The store answers with the largest possible TimeSpan for a product without an end. The
        // card has to treat that as no countdown and leave the label empty, not format the value.
        Assert.Equal(TimeSpan.MaxValue, world.Model.bankModel.GetTimeLeft(bankItem));
        Assert.False(item.hasEndTime);
        Assert.False(item.isOneOnly);
        Assert.Equal("", item.timeLeft.Value);
        Assert.Equal(("bank.gems", "bank.gems.name", "bank/item", true), (item.refId, item.name.id, item.templatePath, item.isPrimary));
    }

    [Fact]
    public async Task ForcingKeepsTheCardUnavailableAndReleasingGivesTheStoresAnswerAtOnce()
    {
        using var world = await StoreWorld.Start();
        using var item = Item(world, world.Meta.Fixture.Flow.GemsEntry);
        Assert.True(item.isAvailable.Value);

        item.ForceInavailable(true);
        // The store is still willing to sell, so a refresh that ignored the forced flag would turn
        // the card available again here.
        world.OnMainThread(world.Model.NotifyChanged);
        Assert.False(item.isAvailable.Value);

        item.ForceInavailable(false);
        // No notification or step comes between the release and this check, so ForceInavailable
        // itself has to publish the store's answer.
        Assert.True(item.isAvailable.Value);
    }

    [Fact]
    public async Task TheProductsSorterOrdersTheRewardsAndTheFirstStandsApart()
    {
        using var world = await StoreWorld.Start();
        var fixture = world.Meta.Fixture;
        // The amounts double as labels: 1 is the soft currency, 2 the energy and 3 the hard
        // currency, so the expected counts below spell out the order.
        var pack = new IapRef
        {
            id = new("iap.mixed"), productId = "com.example.gems", rewardsSorterRef = fixture.Flow.RewardsSorter,
            reward = new Dictionary<EntityRefId, long> { [fixture.SoftCurrency.id] = 1, [fixture.Energy.id] = 2, [fixture.HardCurrency.id] = 3 },
        };
        using var item = world.OnMainThread(() => Card(world, new BankItem(fixture.Flow.GemsEntry, pack)));

        // The listed hard currency first, the rest by the sorter's alphabetical tie-breaker.
        Assert.Equal(["3", "2", "1"], item.rewards.Select(reward => reward.count));
        Assert.Equal("3", item.firstReward.count);
        // The first reward must not appear again among the others, or a card showing both would
        // list it twice.
        Assert.Equal(["2", "1"], item.allButFirstRewards.Select(reward => reward.count));
    }

    [Fact]
    public void RewardsTheComparerCallsEqualKeepTheMapsOrder()
    {
        var rewards = new Dictionary<EntityRefId, long> { [new("b")] = 1, [new("a")] = 2, [new("c")] = 3 };

        // A comparer that returns 0 for any pair leaves the order to the sort, which therefore has
        // to be stable. The keys run b, a, c, so falling back to key order would give 2, 1, 3
        // instead of 1, 2, 3.
        var sorted = BankRewards.Sorted(rewards, Comparer<EntityRefId>.Create(static (_, _) => 0));

        Assert.Equal([1L, 2L, 3L], sorted.Select(reward => reward.Value));
    }

    [Fact]
    public async Task AProductWithoutSorterListsItsRewardsInTheDefaultOrder()
    {
        using var world = await StoreWorld.Start();
        var fixture = world.Meta.Fixture;
        var pack = new IapRef
        {
            id = new("iap.unsorted"), productId = "com.example.gems",
            reward = new Dictionary<EntityRefId, long> { [fixture.SoftCurrency.id] = 1, [fixture.HardCurrency.id] = 3 },
        };
        using var item = world.OnMainThread(() => Card(world, new BankItem(fixture.Flow.GemsEntry, pack)));

        // The map lists the soft currency first and the pack names no sorter, so hard before soft
        // comes from the default order and not from the map.
        Assert.Equal(["3", "1"], item.rewards.Select(reward => reward.count));
    }

    [Fact]
    public async Task ATimedOfferPastItsEndShowsTheZeroTime()
    {
        var ends = Rules.RulesWorld.Created.AddHours(5);
        using var world = await StoreWorld.Start(session => StoreWorld.TimedStarter(session, ends));
        // The offers are listed first, so that the timed one is among the visible products
        // searched below.
        world.ListOffers();
        var bankItem = Assert.Single(world.Model.bankModel.GetVisibleProducts(), product => product.bankItemRef.offerRef is not null);
        using var item = world.OnMainThread(() => Card(world, bankItem));
        // Before the end the label still closes with minutes, which shows that the zero below
        // comes from the clock change.
        Assert.EndsWith("m", item.timeLeft.Value, StringComparison.Ordinal);

        // Two hours past the end the plain difference is minus two hours; the label has to stop at
        // 0s instead of showing a negative time.
        world.Meta.Offline.SetTime(ends.AddHours(2));
        world.OnMainThread(world.Model.NotifyChanged);

        Assert.True(item.hasEndTime);
        Assert.True(item.isOneOnly);
        Assert.Equal("0s", item.timeLeft.Value);
    }

    [Fact]
    public async Task BuyingStartsTheStorePurchaseOfTheProduct()
    {
        using var world = await StoreWorld.Start();
        using var item = Item(world, world.Meta.Fixture.Flow.GemsEntry);

        world.OnMainThread(() => item.buyRequest.Execute());

        Assert.Contains("PurchaseProduct com.example.gems", world.Meta.Bank.calls);
    }

    [Fact]
    public async Task ARewardShowsItsDigitsUngroupedAndTheSingleIconWhenItHasNoManyIcon()
    {
        using var world = await StoreWorld.Start();
        var fixture = world.Meta.Fixture;

        using var soft = world.Reward(fixture.SoftCurrency.id, 1500);
        using var hard = world.Reward(fixture.HardCurrency.id, -7);

        Assert.Equal(("1500", "icons/soft", "icons/soft"), (soft.count, soft.icon, soft.iconMany));
        // The minus sign is kept, and this currency has an icon of its own for many, unlike the
        // soft one, whose single icon fills both places.
        Assert.Equal(("-7", "icons/hard", "icons/hard_many"), (hard.count, hard.icon, hard.iconMany));
    }

    [Fact]
    public async Task AHeroRewardIsNotShown()
    {
        using var world = await StoreWorld.Start();

        var error = Assert.Throws<NotImplementedException>(() => world.Reward(world.Meta.Session.Archer.id, 1));

        Assert.Equal("BankRewardItemViewModel >> entityRef of type 'HeroRef' not implemented", error.Message);
    }

    /// <summary>
    /// Pairs the given entry with the fixture's gem pack, for tests in which only the entry
    /// matters.
    /// </summary>
    private static BankItemViewModel Item(StoreWorld world, BankItemRef entry) =>
        world.OnMainThread(() => Card(world, new BankItem(entry, world.Meta.Fixture.Flow.GemPack)));

    /// <summary>
    /// Does not switch threads itself, so callers wrap it in OnMainThread.
    /// </summary>
    private static BankItemViewModel Card(StoreWorld world, BankItem bankItem) =>
        new(bankItem, world.Model, world.Meta.Rules.timeContext, world.Localization, world.Reward);
}
