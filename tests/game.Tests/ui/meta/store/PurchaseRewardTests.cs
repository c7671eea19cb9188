/*
 * Checks that a purchase first reaches the currencies and is then announced by a rewards dialog.
 * Handler connects a PurchaseRewardHandler on the model to a provider that builds the dialog's
 * view model and shows it on the dialog root. The tests call Handler before they buy, then let the
 * purchase run through the wrapper or the bank's delegate, step frames and read the balances and
 * world.Dialogs.
 */
using Orn.Portable.Reference;
using Platform.Sdk;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Store;

public sealed class PurchaseRewardTests
{
    private const string Rewards = "IapRewardsReceivedViewModel blurred 7:1";

    [Fact]
    public async Task APurchaseRaisesTheCurrenciesFirstThenListsTheRewardsInTheProductsOrderAboveThePendingDialog()
    {
        using var world = await StoreWorld.Start(StoreWorld.AlwaysStarter);
        var hard = world.Meta.Fixture.HardCurrency;
        var before = world.Model.currencies.GetQuantity(hard);
        long? atDialog = null;
        // Reads the balance at the moment the dialog's view model is built. If the grant came
        // later, atDialog would equal before instead of before + 100.
        Handler(world, () => atDialog = world.Model.currencies.GetQuantity(hard));

        world.OnMainThread(() => world.Model.bankPskWrapper.Buy("com.example.starter", null), 3);

        Assert.Equal(before + 100, atDialog);
        Assert.Equal([Rewards], world.Dialogs);
        var dialog = (IapRewardsReceivedViewModel)world.Root.dialogs[0].dialog;
        Assert.Equal(["100", "1000"], dialog.rewards.Select(reward => reward.count));
        world.Close(dialog);
        Assert.Empty(world.Dialogs);
    }

    [Fact]
    public async Task RewardsWithoutASorterFollowTheDefaultOne()
    {
        using var world = await StoreWorld.Start();
        var fixture = world.Meta.Fixture;
        // Soft currency goes in first with 1, energy second with 2. The expected order 2, 1 shows
        // that a null sorter falls back to a default one and not to the order of insertion.
        var rewards = new Dictionary<EntityRefId, long> { [fixture.SoftCurrency.id] = 1, [fixture.Energy.id] = 2 };

        using var dialog = world.OnMainThread(() => new IapRewardsReceivedViewModel(rewards, null, world.Model, world.Reward));

        Assert.Equal(["2", "1"], dialog.rewards.Select(reward => reward.count));
    }

    [Fact]
    public async Task ANoticeDuringABattleIsGrantedAtOnceAndShownBackInTheMenu()
    {
        using var world = await StoreWorld.Start();
        var hard = world.Meta.Fixture.HardCurrency;
        var before = world.Model.currencies.GetQuantity(hard);
        Handler(world);
        // The navigator counts as in gameplay until this handle is disposed. Until then the grant
        // goes through but the dialog is held back.
        var battle = world.Navigator.SetGameplayStarted();

        world.OnMainThread(() => world.Model.bankPskWrapper.Buy("com.example.gems", null), 3);
        Assert.Equal(before + 50, world.Model.currencies.GetQuantity(hard));
        Assert.Empty(world.Dialogs);

        battle.Dispose();
        world.Step(2);

        Assert.Equal([Rewards], world.Dialogs);
    }

    [Fact]
    public async Task TwoNoticesGiveTwoDialogsTheSecondOnTopAndAnUnknownProductIsSkipped()
    {
        using var world = await StoreWorld.Start();
        Handler(world);
        var unknown = new PskProduct("com.example.unknown", "$1");

        // Goes straight to the bank's delegate instead of through Buy, with a product the model
        // does not know. It must leave an error in the log and add no dialog.
        world.OnMainThread(() => world.Meta.Bank.Delegate!.OnPurchaseSucceeded(new PskPurchaseResult(unknown.Sku, unknown, new PskTransaction("t-unknown"), null)), 3);
        world.OnMainThread(() => world.Model.bankPskWrapper.Buy("com.example.gems", null), 3);
        world.OnMainThread(() => world.Model.bankPskWrapper.Buy("com.example.starter", null), 3);

        Assert.Contains(world.Log, line => line.StartsWith("Error: PurchaseRewardHandler >> the purchase of 'com.example.unknown'", StringComparison.Ordinal));
        Assert.Equal([Rewards, Rewards], world.Dialogs);
        // Both dialogs have the same name, so their rewards tell them apart. The starter, bought
        // last, has 1000 as its second reward and sits at index 1, on top.
        Assert.Equal(["1000"], ((IapRewardsReceivedViewModel)world.Root.dialogs[1].dialog).rewards.Select(reward => reward.count).Skip(1));
    }

    private static void Handler(StoreWorld world, Action? onDialog = null)
    {
        var provider = world.Own(new IapRewardsReceivedProvider(world.Root, world.Navigator, (rewards, sorter) =>
        {
            // Runs inside the factory, just before the view model is made.
            onDialog?.Invoke();
            return new IapRewardsReceivedViewModel(rewards, sorter, world.Model, world.Reward);
        }));
        world.Own(world.OnMainThread(() => new PurchaseRewardHandler(world.Model, provider.ShowIapRewardsReceived)));
    }
}
