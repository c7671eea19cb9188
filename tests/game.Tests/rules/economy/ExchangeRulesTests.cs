/*
 * Tests buying items with other currencies, both through the currency exchanger for one item and
 * through the general exchange rules for a map of items. A price is worked out in whole steps,
 * checked against the player's holdings, taken, and the wanted amount given. The failure tests
 * compare JSON snapshots to show that an exchange is applied whole or not at all. The last tests
 * cover spend events and the bank's lists.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;
using static Game.Tests.Rules.RulesWorld;

namespace Game.Tests.Rules.Economy;

public class ExchangeRulesTests
{
    private readonly RulesWorld world = new();

    private CurrencyRef Gold => world.Reference.Get<CurrencyRef>(world.Fixture.Gold.id);

    private IExchanger<CurrencyRef> Currencies => (IExchanger<CurrencyRef>)world.Rules.currencyRules;

    /// <summary>
    /// Gold is priced at 3 gems for each started step of 10. For 21 gold that is three steps, so 9
    /// gems, and even 1 gold costs a full step.
    /// </summary>
    [Theory]
    [InlineData(15, 6)]
    [InlineData(10, 3)]
    [InlineData(1, 3)]
    [InlineData(21, 9)]
    public void TheBuyerPaysWholeSteps(long wanted, long gems) =>
        Assert.Equal(Items((world.Fixture.Gems, gems)), Currencies.GetExchangePrice(Gold, wanted));

    [Fact]
    public void AnExchangePaysThePriceAndGivesTheWantedAmount()
    {
        world.Rules.inventory.Give(Items((world.Fixture.Gems, 6)));

        world.Rules.exchange.Exchange(Items((Gold, 15)));

        Assert.Equal(0, world.Rules.currencyRules.GetQuantity(world.Reference.Get<CurrencyRef>(world.Fixture.Gems.id)));
        // The player pays for two full steps but receives the 15 asked for, not the 20 those steps
        // would cover.
        Assert.Equal(15, world.Rules.currencyRules.GetQuantity(Gold));
    }

    [Fact]
    public void AnExchangeThePlayerCannotPayFailsAndChangesNothing()
    {
        // One gem short of the 6 that 15 gold costs.
        world.Rules.inventory.Give(Items((world.Fixture.Gems, 5)));
        var before = world.Json();

        // The two paths word the failure differently: the exchanger names the type and id, the map
        // exchange the amount and id. Both must leave the state as it was.
        var direct = Assert.Throws<InvalidOperationException>(() => Currencies.Exchange(Gold, 15));
        var mapped = Assert.Throws<InvalidOperationException>(() => world.Rules.exchange.Exchange(Items((Gold, 15))));

        Assert.Equal("Can't exchange CurrencyRef 'currency.gold' with amount of '15'", direct.Message);
        Assert.Equal("Can't exchange '15' item(s) with id 'currency.gold'", mapped.Message);
        Assert.Equal(before, world.Json());
    }

    [Fact]
    public void AnExchangeOfSeveralEntriesThatFailsPartWayIsUndoneWhole()
    {
        world.Rules.inventory.Give(Items((world.Fixture.Gems, 5)));
        var before = world.Json();

        // Energy is paid in another currency than Gold, so the 5 gems fall short only at the Gold
        // entry. Anything done for Energy by then has to be rolled back.
        Assert.Throws<InvalidOperationException>(() =>
            world.Rules.exchange.Exchange(Items((world.Fixture.Energy, 10), (Gold, 15))));

        Assert.Equal(before, world.Json());
    }

    [Fact]
    public void EachEntryIsPricedAgainstWhatThePlayerHoldsAtThatMoment()
    {
        world.Rules.inventory.Give(Items((world.Fixture.Gems, 3)));

        world.Rules.exchange.Exchange(Items((Gold, 10)));

        // The first exchange used up the 3 gems. With true the check includes what the player
        // holds and fails; with false it asks only whether the item can be exchanged.
        Assert.False(world.Rules.exchange.CanExchange(Items((Gold, 10)), true));
        Assert.True(world.Rules.exchange.CanExchange(Items((Gold, 10)), false));
    }

    [Fact]
    public void OnlyCurrenciesWithAStepAndAPriceAreExchangeable()
    {
        // Mixes a currency that has no exchange, one that has, and an item that isn't a currency.
        // The two filters must split the map between them without losing an entry.
        var wanted = Items((world.Fixture.SoftCurrency, 5), (Gold, 5), (world.Fixture.DoubleRewards, 1));

        Assert.Equal(Items((Gold, 5)), world.Rules.exchange.SupportedExchange(wanted));
        Assert.Equal(Items((world.Fixture.SoftCurrency, 5), (world.Fixture.DoubleRewards, 1)), world.Rules.exchange.UnsupportedExchange(wanted));
        Assert.False(world.Rules.exchange.CanExchange(Items((world.Fixture.SoftCurrency, 5)), false));

        // An item type with no exchanger gets its own message, which tells it apart from a price
        // the player can't pay.
        var error = Assert.Throws<InvalidOperationException>(() => world.Rules.exchange.Exchange(Items((world.Fixture.DoubleRewards, 1))));
        Assert.Equal("Cannot find exchange operations for item 'daily.doubleRewards' of given type 'DailyItemRef'", error.Message);
    }

    [Fact]
    public void ThePriceOfAMapSumsThePricesOfItsEntries() =>
        Assert.Equal(
            Items((world.Fixture.Gems, 6), (world.Fixture.HardCurrency, 5)),
            world.Rules.exchange.GetExchangePrice(Items((Gold, 15), (world.Fixture.Energy, 4))));

    [Fact]
    public void TakingACurrencyTellsTheListenersWhatWasSpentAndGivingDoesNot()
    {
        var spent = new SpendListener();
        world.Rules.eventReceiverRegistry.RegisterReceiver(spent);

        // Nothing is given first, so this relies on the starting state holding at least 5 of the
        // soft currency.
        world.Rules.inventory.Take(Items((world.Fixture.SoftCurrency, 5)));
        world.Rules.inventory.Give(Items((world.Fixture.SoftCurrency, 5)));

        // The spent amount is reported as a positive 5, and the give adds no second entry.
        Assert.Equal([(world.Fixture.SoftCurrency.id, 5L)], spent.Heard);
    }

    [Fact]
    public void TheBankListsEveryStoreEntry()
    {
        Assert.Equal(2, world.Rules.bankRules.GetBankItemRefs().Count());
        Assert.Equal(world.Fixture.Flow.BankScroll.id, world.Rules.bankRules.GetBankScrollConfigRef().id);
    }

    private sealed class SpendListener : EventReceiverBase
    {
        public List<(EntityRefId, long)> Heard { get; } = [];

        public override void OnSpendCurrency(EntityRefId entityRefId, long count) => Heard.Add((entityRefId, count));
    }
}
