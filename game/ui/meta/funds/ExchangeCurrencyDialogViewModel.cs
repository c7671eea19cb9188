/*
 * Lets a player cover part of a price with the exchange currency. Each model change runs through a
 * chain of held values: the exchangeable shortfall, the price with that shortfall replaced, and
 * whether even this price is out of reach. The item lists, the button label and the tinting follow
 * that chain. The exchange command reads the held values, then either opens the store or has the
 * funds regulator prepare the payment before the exchange is made.
 */
using Platform.Engine;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Pays a price by buying its exchangeable shortfall with the exchange currency: shows the shortfall and the price that
/// remains; when that cannot be taken either, the button leads to the store instead. Items the player lacks take the
/// colour the template sets through <see cref="colorConfig"/>.
/// </summary>
public sealed class ExchangeCurrencyDialogViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    /// <summary>
    /// Given as the count colour to items the player can cover.
    /// </summary>
    private static readonly Color Transparent = new(0, 0, 0, 0);

    private readonly IMetaModel _meta;

    public ExchangeCurrencyDialogViewModel(
        IMetaModel meta, IItemViewModelFactory itemFactory, IFundsRegulator fundsRegulator, ShowBankDelegate showBank,
        IDictionary<EntityRefId, long> originalPrice, DialogsStack stack, Action? onSuccessfulExchange, TopPanelViewModelFactory topPanelFactory)
    {
        _meta = meta;
        dialogsStack = stack;
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        topPanel = topPanelFactory(typeof(ExchangeCurrencyDialogViewModel)).AddTo(this);
        colorConfig = new ColorConfigViewModel(Transparent).AddTo(this);

        // One report serves every model change, hence the Reset before each fill. The missing
        // items are copied so that what is passed on does not share the report's dictionary.
        var report = new InventoryTakeReport();
        var missing = Hold(meta.changed.Select(_ =>
        {
            report.Reset();
            meta.inventory.FillDetailedTakeReport(originalPrice, report);
            return meta.inventory.SupportedExchange(new Dictionary<EntityRefId, long>(report.missingItems));
        }));
        // The exchange price is asked for exactly the shortfall just published, so the amounts
        // removed and the currency added belong together.
        var adjPrice = Hold(missing.Select(shortfall => ReplaceExchanged(originalPrice, shortfall, meta.inventory.GetExchangePrice(shortfall))));
        var straightToBankMode = Hold(adjPrice.Select(price => !meta.inventory.CanTake(price)));
        labelToBank = straightToBankMode;

        missingItems = Items(missing, itemFactory);
        var adjusted = Items(adjPrice, itemFactory);
        adjustedPrice = adjusted;
        // Tinting runs again when the inventory, the list or the colour changes. CombineLatest
        // waits for a value from each source, so StartWith stands in for a list change that has
        // not happened yet.
        meta.changed.CombineLatest(adjusted.ObserveCollectionChanged().StartWith(Unit.Default), colorConfig.selectedColor, (_, _, color) => color)
            .Subscribe(color => Tint(adjusted, color)).AddTo(this);

        exchange = new ReactiveCommand().AddTo(this);
        exchange.Subscribe(tap =>
        {
            // On the way to the store the dialog stays open, unlike after an exchange.
            if (straightToBankMode.Value)
            {
                _ = showBank();
                return;
            }

            // The adjusted price is read at the tap, the shortfall only when the callback runs.
            // Exchange comes before onSuccessfulExchange so that the caller's follow-up finds the
            // exchanged items in the inventory, and closing comes last.
            fundsRegulator.PreparePayment(adjPrice.Value, () =>
            {
                meta.inventory.Exchange(missing.Value);
                onSuccessfulExchange?.Invoke();
                close.Execute();
            });
        }).AddTo(this);
    }

    public DialogsStack dialogsStack { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public ITopPanelViewModel topPanel { get; }

    /// <summary>The part of the shortfall that exchange covers.</summary>
    [ViewBindable]
    public ISelectionCollectionModel<IItemViewModel> missingItems { get; }

    /// <summary>The price once the shortfall is bought with the exchange currency.</summary>
    [ViewBindable]
    public ISelectionCollectionModel<IItemViewModel> adjustedPrice { get; }

    [ViewBindable]
    public ReactiveCommand exchange { get; }

    /// <summary>True while even the adjusted price cannot be taken: the button opens the store.</summary>
    [ViewBindable]
    public IObservable<bool> labelToBank { get; }

    [ViewBindable]
    public ColorConfigViewModel colorConfig { get; }

    /// <summary>Over the ids of both prices: original + exchange − missing, keeping the amounts above 0.</summary>
    public static Dictionary<EntityRefId, long> ReplaceExchanged(
        IDictionary<EntityRefId, long> originalPrice, IDictionary<EntityRefId, long> missing, IDictionary<EntityRefId, long> exchangePrice)
    {
        // With a price of 100 A, 40 A missing and an exchange price of 4 B, the result is 60 A and
        // 4 B. If all 100 A are missing, A comes to 0 and is left out.
        var result = new Dictionary<EntityRefId, long>();
        // Distinct merges an id found in both prices: 10 B in the original and 4 B for the
        // exchange give one entry of 14 B. An id found only in the shortfall is not visited; it
        // could not come out above 0.
        foreach (var id in originalPrice.Keys.Concat(exchangePrice.Keys).Distinct())
        {
            var value = Amount(originalPrice, id) + Amount(exchangePrice, id) - Amount(missing, id);
            if (value > 0)
            {
                result[id] = value;
            }
        }

        return result;
    }

    /// <summary>
    /// An absent id counts as 0, which lets the sum run over ids that only one price has.
    /// </summary>
    private static long Amount(IDictionary<EntityRefId, long> price, EntityRefId id) => price.TryGetValue(id, out var amount) ? amount : 0;

    private void Tint(IEnumerable<IItemViewModel> items, Color lacking)
    {
        foreach (var item in items)
        {
            // Each item is checked alone against the inventory, so the tint shows which entries
            // are short and not only that the whole price is.
            var held = _meta.inventory.CanTake(new Dictionary<EntityRefId, long> { [item.itemRef.id] = item.count.Value });
            item.SetCountColor(held ? Transparent : lacking);
        }
    }

    /// <summary>
    /// Each price published becomes the full new content of the list, with one item per id. The
    /// list is disposed with the dialog.
    /// </summary>
    private IDisposableSelectionCollectionModel<IItemViewModel> Items(IObservable<IDictionary<EntityRefId, long>> price, IItemViewModelFactory itemFactory) =>
        price.Select(static value => (IEnumerable<KeyValuePair<EntityRefId, long>>)value)
            .ToDisposableSelectionCollection(pair => itemFactory.Create(pair), null, null).AddTo(this);

    /// <summary>
    /// Subscribes to the source once and keeps its latest value, so dependants share one
    /// computation instead of each repeating the inventory queries, and the command can read the
    /// value at a tap. The empty start value keeps it non-null before the first result.
    /// </summary>
    private ReactiveProperty<IDictionary<EntityRefId, long>> Hold(IObservable<IDictionary<EntityRefId, long>> source)
    {
        var property = new ReactiveProperty<IDictionary<EntityRefId, long>>(new Dictionary<EntityRefId, long>()).AddTo(this);
        source.Subscribe(value => property.Value = value).AddTo(this);
        return property;
    }

    /// <summary>
    /// Same as above for a flag. It starts false, so until a result arrives the button acts as an
    /// exchange and not as a way to the store.
    /// </summary>
    private ReactiveProperty<bool> Hold(IObservable<bool> source)
    {
        var property = new ReactiveProperty<bool>(false).AddTo(this);
        source.Subscribe(value => property.Value = value).AddTo(this);
        return property;
    }
}
