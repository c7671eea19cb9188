/*
 * Covers what happens when a price exceeds the holdings: the regulator calls back, offers an
 * exchange or reports the shortfall, and the exchange dialog then trades or leads to the store.
 * The regulator tests run in a FundsWorld whose openers only write lines to Dialogs, while the
 * dialog test builds the real view model with counting callbacks. Holdings are set through Hold,
 * which signals the change that the dialog's observables follow. ReplaceExchanged is static and is
 * tested on plain dictionaries without a world.
 */
using Orn.Portable.Reference;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Funds;

public sealed class FundsRegulatorTests
{
    [Fact]
    public async Task Preparing_a_payment_calls_back_at_once_opens_the_exchange_dialog_or_the_funds_dialog_when_exchange_covers_nothing()
    {
        using var world = await FundsWorld.Start();
        world.Hold(world.Soft, 40);
        var possible = 0;
        var unexchangeable = world.Menu.Meta.Reference.GetAll<CurrencyRef>().Single(currency => currency.id == world.Hard.id);

        world.Regulator.PreparePayment(world.Price(40), () => possible++);
        world.Regulator.PreparePayment(world.Price(100), () => possible++);
        // Asking for five more than is held keeps the shortfall at 5 whatever the starting amount
        // is.
        world.Regulator.PreparePayment(new Dictionary<EntityRefId, long> { [unexchangeable.id] = world.Held(world.Hard) + 5 }, () => possible++);

        Assert.Equal(1, possible);
        // The two dialogs get different figures: the exchange dialog the full price of 100, the
        // funds dialog only the missing part.
        Assert.Equal([$"exchange {world.Soft.id.id}=100 bank", $"cant pay {world.Hard.id.id}=5"], world.Dialogs);
    }

    [Fact]
    public async Task The_silent_check_opens_nothing_and_the_check_with_handlers_the_funds_dialog()
    {
        using var world = await FundsWorld.Start();
        world.Hold(world.Soft, 40);

        Assert.True(world.Regulator.Check(world.Price(40)));
        // With false as second argument the check only answers; left out, as below, the same
        // failing price also opens the funds dialog with 100 - 40 = 60.
        Assert.False(world.Regulator.Check(world.Price(100), false));
        Assert.Empty(world.Dialogs);
        Assert.False(world.Regulator.Check(world.Price(100)));
        Assert.Equal([$"cant pay {world.Soft.id.id}=60"], world.Dialogs);
    }

    /// <summary>
    /// The missing amount leaves the soft price and the exchange joins the hard price. Row one
    /// gives 100 - 60 = 40 soft and 3 hard; row two gives 100 - 100 = 0, so soft disappears, and 5
    /// + 3 = 8 hard; row three shows that a zero exchange adds no hard entry.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 60, 3, "hard=3,soft=40")]
    [InlineData(100, 5, 100, 3, "hard=8")]
    [InlineData(50, 0, 0, 0, "soft=50")]
    public void The_adjusted_price_adds_the_exchange_and_drops_the_covered_shortfall(long soft, long hard, long missing, long exchange, string expected)
    {
        var softId = new EntityRefId("soft");
        var hardId = new EntityRefId("hard");
        var price = new Dictionary<EntityRefId, long> { [softId] = soft };
        if (hard > 0)
        {
            price[hardId] = hard;
        }

        var adjusted = ExchangeCurrencyDialogViewModel.ReplaceExchanged(
            price, new Dictionary<EntityRefId, long> { [softId] = missing }, new Dictionary<EntityRefId, long> { [hardId] = exchange });

        Assert.Equal(expected, FundsWorld.Text(adjusted));
    }

    [Fact]
    public async Task The_exchange_dialog_exchanges_calls_back_and_closes_while_the_adjusted_price_can_be_taken_else_it_leads_to_the_store()
    {
        using var world = await FundsWorld.Start();
        world.Hold(world.Soft, 40);
        var price = world.Price(100);
        var stores = 0;
        var exchanged = 0;
        var closes = 0;
        using var dialog = world.Menu.OnMainThread(() => new ExchangeCurrencyDialogViewModel(
            world.Menu.Model, world.Menu.ItemFactory, world.Regulator, () =>
            {
                stores++;
                return Task.CompletedTask;
            }, price, DialogsStack.bank, () => exchanged++, world.Menu.TopPanel), 0);
        using var watch = dialog.close.Subscribe(_ => closes++);
        var toBank = new List<bool>();
        using var watchBank = dialog.labelToBank.Subscribe(toBank.Add);
        // The price in hard currency of the 60 soft that are missing, 100 wanted less 40 held.
        var exchangePrice = world.Menu.Model.inventory.GetExchangePrice(world.Menu.Model.inventory.SupportedExchange(world.Price(60)))[world.Hard.id];
        var red = new Platform.Engine.Color(1, 0, 0, 1);
        dialog.colorConfig.SetColor(red);

        // One unit below the exchange price is the edge at which the button must still lead to the
        // bank.
        world.Hold(world.Hard, exchangePrice - 1);
        Assert.True(toBank[^1]);
        var lacking = dialog.adjustedPrice.Single(item => item.itemRef.id == world.Hard.id);
        string? text = null;
        // The count text carries its colour as markup, so the red set above must appear as ff0000
        // while the hard currency is lacking. Subscribing has to deliver the current text at once
        // for this to pass.
        using (((ItemViewModel)lacking).countStr.Subscribe(value => text = value))
        {
            Assert.Contains("ff0000", text, StringComparison.OrdinalIgnoreCase);
        }

        dialog.exchange.Execute();
        Assert.Equal((1, 0, 0), (stores, exchanged, closes));

        world.Hold(world.Hard, exchangePrice);
        Assert.False(toBank[^1]);
        // The adjusted price asks for the exchange price plus the 40 soft already held. Sorting
        // makes the comparison independent of the item order.
        Assert.Equal([$"{world.Hard.id.id}={exchangePrice}", $"{world.Soft.id.id}=40"],
            dialog.adjustedPrice.Select(item => $"{item.itemRef.id.id}={item.count.Value}").OrderBy(text => text, StringComparer.Ordinal));
        dialog.exchange.Execute();

        // The store count stays at 1 from the earlier attempt, so the second execution took the
        // exchange path alone.
        Assert.Equal((1, 1, 1), (stores, exchanged, closes));
        Assert.Equal(0L, world.Held(world.Hard));
        // Only a lower bound is checked: the 40 held plus at least the missing 60.
        Assert.True(world.Held(world.Soft) >= 100);
    }
}
