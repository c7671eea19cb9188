/*
 * Supplies the item base class with one currency's live numbers and texts. The constructor merges
 * model changes and a one-second timer into ticks, and the quantity, limit and recovery streams
 * are queries run again on each tick. Quantity and limit enter the base as defaults, so a caller's
 * SetCount still overrides them. The sound and effect streams watch the shown count, not the
 * player's quantity.
 */
using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;

namespace Trn.Ost.UI.Meta;

/// <summary>An amount of a currency: by default the player's quantity out of the limit, refreshed on every meta change and every second.</summary>
public class CurrencyItemViewModel : ItemViewModel
{
    private readonly CurrencyRef _currencyRef;

    public CurrencyItemViewModel(IMetaModel metaModel, CurrencyRef currencyRef, ILocalization localization)
        : base(currencyRef, localization)
    {
        _currencyRef = currencyRef;
        lidName = new LocalizedStringId(currencyRef.locName ?? string.Empty, string.Empty);
        description = new LocalizedStringId(currencyRef.locDescription ?? string.Empty, string.Empty);
        // Decided once, at construction. With an interval of 0 the timer flag below stays false,
        // however far the quantity is under the limit.
        canRecover = currencyRef.interval >= 1 && currencyRef.countPerInterval > 0;
        var currencies = metaModel.currencies;
        var ticks = new ReactiveProperty<Unit>().AddTo(this);
        // Nothing is emitted until both sources have fired once; after that either one is enough.
        // Unit values are all equal, so the notification is forced to make each tick count as a
        // change.
        metaModel.changed.CombineLatest(TimerUtility.EverySecond(), static (_, _) => Unit.Default)
            .Subscribe(ticks.SetValueAndForceNotify).AddTo(this);
        defaultCount = ticks.Select(_ => currencies.GetQuantity(currencyRef));
        defaultTotalCount = ticks.Select(_ => currencies.GetLimit(currencyRef));
        // At 4 of 5 the timer shows; at 5 of 5 it hides.
        showRecoverTimer = ticks.Select(_ => canRecover && currencies.GetQuantity(currencyRef) < currencies.GetLimit(currencyRef));
        timeUntilNextRecover = ticks.Select(_ => currencies.GetTimeUntilNextRecover(currencyRef));
        timeUntilNextRecoverMMSS = timeUntilNextRecover.Select(static span => span.ToString(@"mm\:ss", CultureInfo.InvariantCulture));
        // Skip drops the count found on subscription, so only later changes play, falls included:
        // 10, 10, 7 gives a single true, at 7.
        playSfxWhenChanged = currencyRef.shouldPlaySfxWhenChanged
            ? count.DistinctUntilChanged().Skip(1).Select(static _ => true)
            : Observable.Return(false);
        // Defer reads the starting count when a view subscribes, not at construction, so a rise
        // from before then is not played. Starting at 10, the values 10, 15, 12 give false, true,
        // false.
        playVfxWhenGained = Observable.Defer(() =>
            count.Scan((previous: count.Value, current: count.Value), static (pair, value) => (pair.current, value))
                .Select(static pair => pair.previous < pair.current));
    }

    public override string iconPath => _currencyRef.icon ?? string.Empty;

    public override LocalizedStringId lidName { get; }

    [ViewBindable]
    public LocalizedStringId description { get; }

    [ViewBindable]
    public string color => _currencyRef.color ?? string.Empty;

    public bool canRecover { get; }

    [ViewBindable]
    public IObservable<bool> showRecoverTimer { get; }

    public IObservable<TimeSpan> timeUntilNextRecover { get; }

    /// <summary>Minutes and seconds of the span; whole hours are not shown.</summary>
    [ViewBindable]
    public IObservable<string> timeUntilNextRecoverMMSS { get; }

    [ViewBindable]
    public IObservable<bool> playSfxWhenChanged { get; }

    /// <summary>True for each rise of the count; the first value gives false.</summary>
    [ViewBindable]
    public IObservable<bool> playVfxWhenGained { get; }
}
