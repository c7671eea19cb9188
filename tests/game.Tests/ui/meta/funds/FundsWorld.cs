/*
 * Wraps a MenuWorld and gives it a FundsRegulator whose dialog openers append a line to Dialogs
 * and return at once, so a test can assert which dialog was asked for and with what price. Start
 * awaits the menu first, because the constructor needs its model. The buttons built here share one
 * Regulator and one sound log, so entries of several buttons in a world end up in the same lists.
 * Dispose ends the menu only; the buttons belong to the caller.
 */
using Game.Tests.BattleView;
using Orn.Portable.Reference;
using Platform.Reactive;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Funds;

/// <summary>Price buttons and the funds regulator over the offline meta model, with the dialogs they open recorded.</summary>
public sealed class FundsWorld : IDisposable
{
    private FundsWorld(MenuWorld menu)
    {
        Menu = menu;
        Regulator = new FundsRegulator(
            menu.Model,
            (price, stack, onSuccess, _) =>
            {
                Dialogs.Add($"exchange {Text(price)} {(stack == DialogsStack.bank ? "bank" : "other")}");
                // The callback is kept and not called, so no exchange takes place here. A later
                // request replaces it.
                OnSuccessfulExchange = onSuccess;
                return Task.CompletedTask;
            },
            (price, _) =>
            {
                Dialogs.Add("cant pay " + Text(price));
                return Task.CompletedTask;
            });
    }

    public MenuWorld Menu { get; }

    public FundsRegulator Regulator { get; }

    public RecordingSoundManager Sounds { get; } = new();

    public List<string> Dialogs { get; } = [];

    public Action? OnSuccessfulExchange { get; private set; }

    public CurrencyRef Soft => Menu.Model.configRef.currencySc!;

    public CurrencyRef Hard => Menu.Model.configRef.currencyHc!;

    public static async Task<FundsWorld> Start() => new(await MenuWorld.Start());

    public long Held(CurrencyRef currency) => Menu.Model.currencies.GetQuantity(currency);

    /// <summary>Sets the holding and signals the change, as a meta operation does.</summary>
    public void Hold(CurrencyRef currency, long amount)
    {
        var inventory = Menu.Meta.Rules.inventory;
        var held = Held(currency);
        // The inventory works with differences: going from 100 to 40 takes 60, and from 40 to 100
        // gives 60. An equal amount moves nothing, yet the change is still signalled below.
        if (amount > held)
        {
            inventory.Give(currency.id, amount - held);
        }
        else if (amount < held)
        {
            inventory.Take(new Dictionary<EntityRefId, long> { [currency.id] = held - amount });
        }

        Menu.Model.NotifyChanged();
    }

    /// <summary>
    /// Wraps a fixed price in a property, so a null price becomes a property that holds null and
    /// not a missing property.
    /// </summary>
    public PriceButtonViewModel Button(
        IDictionary<EntityRefId, long>? price, ExternalPriceChecks? external = null, IReadOnlyReactiveProperty<bool>? enabled = null, GameConfigRef? config = null) =>
        Button(new ReactiveProperty<IDictionary<EntityRefId, long>?>(price).ToReadOnly(), external, enabled, config);

    public PriceButtonViewModel Button(
        IReadOnlyReactiveProperty<IDictionary<EntityRefId, long>?> price, ExternalPriceChecks? external = null, IReadOnlyReactiveProperty<bool>? enabled = null,
        GameConfigRef? config = null) =>
        Menu.OnMainThread(() => new PriceButtonViewModel(
            price, Menu.Model, Sounds, config ?? Menu.Model.configRef, Menu.ItemFactory, Regulator, external, enabled, null, isNew => new NotifyBadgeViewModel(isNew), null), 0);

    /// <summary>
    /// The soft entry is present even at zero, so Price(0) is one entry of amount 0 and not an
    /// empty price. A hard amount of zero is left out.
    /// </summary>
    public Dictionary<EntityRefId, long> Price(long soft, long hard = 0)
    {
        var price = new Dictionary<EntityRefId, long> { [Soft.id] = soft };
        if (hard > 0)
        {
            price[Hard.id] = hard;
        }

        return price;
    }

    public void Dispose() => Menu.Dispose();

    /// <summary>
    /// Sorting by id makes the text independent of dictionary order, as in "hard=3,soft=40".
    /// </summary>
    public static string Text(IDictionary<EntityRefId, long> price) =>
        string.Join(",", price.OrderBy(pair => pair.Key.id, StringComparer.Ordinal).Select(pair => $"{pair.Key.id}={pair.Value}"));
}
