/*
 * Checks FakeStore's product list and the answers it gives to purchases, as steered by
 * FakeStoreSettings. Buy calls the listener before it returns, so the tests look at the answers
 * straight after the call.
 */
using Platform.Sdk;

namespace Platform.Sdk.Tests;

public sealed class FakeStoreTests
{
    private static readonly StoreProduct Gems = new("gems_small", "$0.99");

    [Fact]
    public async Task ProductsListOnlyWhatTheCatalogueSellsInTheOrderAsked()
    {
        var store = new FakeStore([Gems, new StoreProduct("gems_big", "$9.99")], new FakeStoreSettings());

        // The request reverses the catalogue's order and includes an unknown id: the result
        // follows the request and leaves the unknown one out.
        var products = await store.LoadProducts(["gems_big", "missing", "gems_small"]);

        Assert.Equal(["gems_big", "gems_small"], products.Select(product => product.id));
        Assert.Equal("$9.99", products[0].formattedPrice);
    }

    [Theory]
    [InlineData(StorePurchaseOutcome.Succeeded, 1)]
    [InlineData(StorePurchaseOutcome.Failed, 1)]
    [InlineData(StorePurchaseOutcome.Cancelled, 1)]
    [InlineData(StorePurchaseOutcome.NeverAnswers, 0)]
    public void APurchaseEndsAsTheSettingsSay(StorePurchaseOutcome outcome, int answers)
    {
        var store = new FakeStore([Gems], new FakeStoreSettings { outcome = outcome });
        var heard = new List<StorePurchase>();

        store.Buy(Gems.id, null, heard.Add);

        Assert.Equal(answers, heard.Count);
        // Passes on an empty list, so for NeverAnswers the count above is the real check.
        Assert.All(heard, answer => Assert.Equal(outcome, answer.outcome));
    }

    [Fact]
    public void ARepeatedAnswerCarriesTheSameTransactionAndEachPurchaseItsOwn()
    {
        var store = new FakeStore([Gems], new FakeStoreSettings { answers = 2 });
        var heard = new List<StorePurchase>();

        store.Buy(Gems.id, null, heard.Add);
        store.Buy(Gems.id, null, heard.Add);

        // Two purchases with two answers each: entries 0 and 1 belong to the first and share its
        // transaction, entries 2 and 3 to the second.
        Assert.Equal(4, heard.Count);
        Assert.Equal(heard[0].transactionId, heard[1].transactionId);
        Assert.NotEqual(heard[0].transactionId, heard[2].transactionId);
    }

    [Fact]
    public void AProductOutsideTheCatalogueFails()
    {
        var store = new FakeStore([Gems], new FakeStoreSettings());
        StorePurchase? heard = null;

        store.Buy("other", null, answer => heard = answer);

        Assert.Equal(StorePurchaseOutcome.Failed, heard!.outcome);
        // The message ends with the requested id, so a failure names the product that was not
        // found.
        Assert.Equal(FakeStore.UnknownProductMessage + "other", heard.message);
    }
}
