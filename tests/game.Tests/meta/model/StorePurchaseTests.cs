using Orn.Portable.Datapackets;
using Platform.Sdk;
using PSK;
using Trn.Kap.Meta.Model;
using Trn.Services;

namespace Game.Tests.Meta.Model;

/// <summary>A store purchase from the store list to the granted rewards, as the purchase-reward handler runs it.</summary>
public sealed class StorePurchaseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task ASuccessIsGrantedOnceHoweverOftenTheStoreRepeatsIt(int answers)
    {
        using var world = await MetaWorld.Start();
        world.Bank.answers = answers;
        var hard = world.Get<Orn.Portable.Reference.CurrencyRef>(world.Fixture.HardCurrency);
        var before = world.Model.currencies.GetQuantity(hard);
        using var handler = world.Model.iap.idIapNotifications.Subscribe(world.Model.iap.ConsumeIapIdNotification);
        var gems = Assert.Single(world.Model.bankModel.GetVisibleProducts(), item => item.iapRef.productId == MetaWorld.GemsProduct.Sku);
        world.LogChanges();

        world.OnMainThread(() => world.Model.bankModel.Buy(gems));

        Assert.Equal(before + 50, world.Model.currencies.GetQuantity(hard));
        // The purchase's start is told first; the grant runs inside the store's notification, before that
        // notification reaches the later subscriber; a repeated success is told and not granted.
        Assert.Equal(["changed", "ConsumeInAppNotification", "changed", "changed", .. Enumerable.Repeat("changed", answers - 1)], world.Log);
        Assert.Single(world.Analytics.Events, line => line.StartsWith("success psk-", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ATransactionGrantedInAnEarlierSessionIsNotGrantedAgain()
    {
        using var world = await MetaWorld.Start();
        var granted = new GrantedTransactions(world.Prefs);
        Assert.True(granted.TryRecord("fake-1"));

        Assert.False(new GrantedTransactions(world.Prefs).TryRecord("fake-1"));
    }

    [Theory]
    [InlineData(PskPurchaseOutcome.Failed, BankFailedBuy.Reasons.Error, PskBank.FailureMessage)]
    [InlineData(PskPurchaseOutcome.Cancelled, BankFailedBuy.Reasons.Cancelled, null)]
    public async Task AFailureGrantsNothingAndIsReported(PskPurchaseOutcome outcome, BankFailedBuy.Reasons reason, string? message)
    {
        using var world = await MetaWorld.Start();
        world.Bank.outcome = outcome;
        var notifications = new List<IapNotification>();
        var failures = new List<BankFailedBuy>();
        using var granted = world.Model.iap.idIapNotifications.Subscribe(notifications.Add);
        using var failed = world.Model.iap.failedBuys.Subscribe(failure => failures.Add(failure.failure));

        world.OnMainThread(() => world.Model.bankModel.Buy(world.Model.bankModel.GetVisibleProducts()[0]));

        Assert.Empty(notifications);
        var failure = Assert.Single(failures);
        Assert.Equal(reason, failure.reason);
        Assert.Equal(message, failure.systemMessage);
        Assert.Contains(world.Analytics.Events, line => line.StartsWith("failed ", StringComparison.Ordinal) && line.EndsWith(message ?? "", StringComparison.Ordinal));
    }

    [Fact]
    public async Task APurchaseTheStoreNeverAnswersStaysPending()
    {
        using var world = await MetaWorld.Start();
        world.Bank.outcome = PskPurchaseOutcome.NeverAnswers;
        world.LogChanges();

        world.OnMainThread(() => world.Model.bankModel.Buy(world.Model.bankModel.GetVisibleProducts()[0]));

        var bank = world.Model.bankPskWrapper;
        Assert.Equal(["changed"], world.Log);
        Assert.Equal(MetaWorld.GemsProduct.Sku, bank.buyRequested?.id);
        Assert.Null(bank.successfulBuy);
        Assert.True(bank.failedBuy.IsEmpty);
        Assert.False(bank.IsProductAvailable(MetaWorld.GemsProduct.Sku!));
    }

    [Fact]
    public async Task TheStoreListIsOneListOfWhatTheStoreSellsWithItsPrices()
    {
        using var world = await MetaWorld.Start();

        var first = world.Model.bankModel.GetVisibleProducts();
        var second = world.Model.bankModel.GetVisibleProducts();

        Assert.Same(first, second);
        var gems = Assert.Single(first);
        Assert.Equal(MetaWorld.GemsProduct.Price, gems.price);
        Assert.Equal(TimeSpan.MaxValue, world.Model.bankModel.GetTimeLeft(gems));
    }
}
