/*
 * Tests how the store's view model gets from opening to a list of cards, or to a notice when it
 * cannot list. ScriptedStore supplies the products and state flags, records the notices and the
 * cards made, and moves time on with Step. A notice stays open until the test completes its open
 * task, and its onClose callback leads back to the view model's close command. Tests that dispose
 * the view model midway check that nothing is listed or reported afterwards.
 */
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Meta.Store;

public sealed class BankViewModelTests
{
    private static List<string> Listed(BankViewModel bank) => bank.items.Select(static item => item.refId).ToList();

    [Fact]
    public void AStoreDoneLoadingListsWhileOpeningByOrderAndEqualOrdersKeepTheStoresOrder()
    {
        using var store = new ScriptedStore();
        store.Add("late", 2);
        store.Add("first", 1);
        store.Add("second", 1);
        store.Add("top", 0);
        using var bank = store.Open();

        // Read without a single step, so the listing has to happen inside Open. The products were
        // added as late, first, second, top; sorting by 0, 1, 1, 2 keeps first before second
        // because it was added earlier.
        Assert.Equal(["top", "first", "second", "late"], Listed(bank));
        Assert.False(bank.isLoadingProducts.Value);
        Assert.Empty(store.Notices);
        Assert.Equal(DialogsStack.bank, bank.dialogsStack);
    }

    [Fact]
    public void AStoreThatFinishesLoadingInTimeListsWhenItSaysSo()
    {
        using var store = new ScriptedStore { isLoading = true, loadingTimeoutMils = 1000 };
        store.Add("gems", 0);
        using var bank = store.Open();
        store.Step(10);
        Assert.Empty(bank.items);

        store.isLoading = false;
        // The flag is already down when the change is announced, so the waiting view model finds a
        // loaded store when it looks.
        store.Changed();
        store.Step(2);

        Assert.Equal(["gems"], Listed(bank));
        Assert.Empty(store.Notices);
    }

    [Fact]
    public void AStoreStillLoadingAfterTheTimeOutShowsTheConnectionNoticeWhoseCloseClosesTheStore()
    {
        using var store = new ScriptedStore { isLoading = true, loadingTimeoutMils = 200 };
        store.Add("gems", 0);
        using var bank = store.Open();
        var closes = 0;
        using var closing = bank.close.Subscribe(_ => closes++);

        store.Step(3);
        // Three steps stay short of the 200 ms time-out; the four that follow carry the wait past
        // it.
        Assert.Empty(store.Notices);
        store.Step(4);

        var notice = Assert.Single(store.Notices);
        Assert.Equal("timeout " + DialogsStack.bank, notice.kind);
        Assert.Empty(bank.items);
        Assert.True(bank.isLoadingProducts.Value);

        notice.onClose!();
        Assert.Equal(1, closes);
        // Ends the notice's task. Loading turns false after this and not on the close callback,
        // and the product is still not listed.
        notice.open.SetResult();
        store.Step(2);
        Assert.False(bank.isLoadingProducts.Value);
        Assert.Empty(bank.items);
    }

    /// <summary>
    /// No connection gives the time-out notice even though the store is not loading; an unavailable
    /// store with a connection gives the inactive one.
    /// </summary>
    [Theory]
    [InlineData(false, true, "inactive")]
    [InlineData(true, false, "timeout")]
    public void AnInactiveOrOfflineStoreListsNothingAndStaysLoadingWhileItsNoticeIsOpen(bool available, bool connected, string notice)
    {
        using var store = new ScriptedStore { isAvailable = available, isConnectionExists = connected };
        store.Add("gems", 0);
        using var bank = store.Open();
        var closes = 0;
        using var closing = bank.close.Subscribe(_ => closes++);
        // The notice does not appear inside Open itself but within the next steps.
        Assert.Empty(store.Notices);

        store.Step(3);

        var shown = Assert.Single(store.Notices);
        Assert.Equal($"{notice} {DialogsStack.bank}", shown.kind);
        Assert.True(bank.isLoadingProducts.Value);
        Assert.Empty(bank.items);
        shown.onClose!();
        Assert.Equal(1, closes);

        shown.open.SetResult();
        store.Step(2);
        Assert.False(bank.isLoadingProducts.Value);
        // No card was even created, which an empty items list alone would not show.
        Assert.Empty(store.Made);
    }

    [Fact]
    public void DisposingTheStoreWhileItWaitsListsNothingAndOpensNoNotice()
    {
        using var store = new ScriptedStore { isLoading = true, loadingTimeoutMils = 200 };
        store.Add("gems", 0);
        var bank = store.Open();
        var loading = new List<bool>();
        using var watch = bank.isLoadingProducts.Subscribe(loading.Add);
        store.Step(2);

        bank.Dispose();
        store.isLoading = false;
        store.Changed();
        // Far enough to pass the 200 ms time-out as well, so neither the finished load nor the
        // expired wait may act after disposal.
        store.Step(10);

        Assert.Empty(store.Notices);
        Assert.Empty(store.Made);
        // The one entry is the loading state from before disposal; a false after it would mean
        // that the abandoned wait still ran on to its end.
        Assert.Equal([true], loading);
        Assert.Empty(store.Content.Log);
    }

    [Fact]
    public void TheNoticeAfterATimeOutIsCancelledWithTheStore()
    {
        using var store = new ScriptedStore { isLoading = true, loadingTimeoutMils = 100 };
        var bank = store.Open();
        var closes = 0;
        using var closing = bank.close.Subscribe(_ => closes++);
        store.Step(4);
        var notice = Assert.Single(store.Notices);

        bank.Dispose();
        // A late close from the notice must not reach the disposed store, so the count stays 0.
        notice.onClose!();

        Assert.Equal(0, closes);
    }

    [Fact]
    public void AProductWhoseCardCannotBeMadeEndsTheListingAndClosingTheStoreDisposesEveryCard()
    {
        using var store = new ScriptedStore();
        store.Add("one", 0);
        // Without gems this product's card cannot be made. It sorts between the other two, so the
        // listing stops after one card and never reaches three.
        store.Add("broken", 1, gems: 0);
        store.Add("three", 2);
        var bank = store.Open();
        store.Step(2);

        Assert.Equal(["one"], Listed(bank));
        Assert.False(bank.isLoadingProducts.Value);

        bank.Dispose();
        // Made holds the single card created, and it is the view model that disposes it, not the
        // test.
        Assert.True(Assert.Single(store.Made).IsDisposed);
    }
}
