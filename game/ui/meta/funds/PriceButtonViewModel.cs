/*
 * Keeps two separate answers about one price. canPay is a silent hint for the view, recomputed by
 * a subscription, while Pay decides afresh at the tap and may open dialogs. Both run through
 * Check, which asks the owner's external check first and the funds regulator second. The pay
 * command is gated by the owner's isButtonEnabled and not by canPay, so a tap without enough funds
 * still reaches Pay and can explain the shortfall.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Orn.SoundManager;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Trn.Ost.UI.Game;

/// <summary>
/// Shows a price and confirms its payment: the silent check follows the price, every meta change and the shared
/// once-a-second tick; a tap checks again with the funds dialogs and plays the tap or the passive tap. It never spends.
/// </summary>
public sealed class PriceButtonViewModel : WithCompositeDisposable, IPriceButtonViewModel
{
    private readonly IReadOnlyReactiveProperty<IDictionary<EntityRefId, long>?> _price;
    private readonly IFundsRegulator _fundsRegulator;
    private readonly ExternalPriceChecks? _externalCheck;
    private readonly ISoundManager _soundManager;
    private readonly SfxConfigRef? _sfx;
    private readonly Subject<Unit> _onPaySuccess;
    private readonly Subject<Unit> _onDisabledTap;

    public PriceButtonViewModel(
        IReadOnlyReactiveProperty<IDictionary<EntityRefId, long>?> price,
        IMetaModel meta,
        ISoundManager soundManager,
        GameConfigRef configRef,
        IItemViewModelFactory itemFactory,
        IFundsRegulator fundsRegulator,
        ExternalPriceChecks? externalAvailabilityCheck,
        IReadOnlyReactiveProperty<bool>? isButtonEnabled,
        IObservable<bool>? isNew,
        NotifyBadgeViewModelFactoryDelegate badgeFactory,
        IObservable<bool>? isHighlighted)
    {
        ArgumentNullException.ThrowIfNull(price);
        ArgumentNullException.ThrowIfNull(meta);
        _price = price;
        _fundsRegulator = fundsRegulator;
        _externalCheck = externalAvailabilityCheck;
        _soundManager = soundManager;
        _sfx = configRef.sfxConfig;
        this.isHighlighted = isHighlighted ?? Observable.Return(false);
        _onPaySuccess = new Subject<Unit>().AddTo(this);
        _onDisabledTap = new Subject<Unit>().AddTo(this);
        // A null price emits nothing here. An empty price counts as free, and so does {gold: 0},
        // while {gold: 0, gems: 5} does not.
        isFree = price.Where(static value => value is not null).Select(static value => value!.All(static entry => entry.Value <= 0));

        // Stays false until the price, the meta and the tick have each produced a value, because
        // CombineLatest waits for all three.
        var canPayProperty = new ReactiveProperty<bool>(false).AddTo(this);
        price.CombineLatest(meta.changed, TimerUtility.EverySecond(), (_, _, _) => Unit.Default)
            .Subscribe(_ => canPayProperty.Value = Check(false)).AddTo(this);
        canPay = canPayProperty.ToReadOnly();

        // Without an owner's stream the command has no gate of its own.
        pay = (isButtonEnabled is null ? new ReactiveCommand() : new ReactiveCommand(isButtonEnabled)).AddTo(this);
        pay.Subscribe(_ => Pay()).AddTo(this);

        // A null price becomes an empty list, so the items of an earlier price do not linger.
        var list = price.Select(static value => (IEnumerable<KeyValuePair<EntityRefId, long>>)(value ?? new Dictionary<EntityRefId, long>()))
            .ToDisposableSelectionCollection(itemFactory.Create, null, null).AddTo(this);
        items = list;
        badge = badgeFactory(isNew).AddTo(this);
    }

    [ViewBindable]
    public ReactiveCommand pay { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> canPay { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IItemViewModel> items { get; }

    [ViewBindable]
    public IObservable<bool> isFree { get; }

    public IObservable<Unit> onPaySuccess => _onPaySuccess;

    /// <summary>Taps while the owner keeps the button disabled; the owner says why.</summary>
    public IObservable<Unit> onDisabledTap => _onDisabledTap;

    [ViewBindable]
    public void DisabledTap() => _onDisabledTap.OnNext(Unit.Default);

    [ViewBindable]
    public NotifyBadgeViewModel badge { get; }

    [ViewBindable]
    public IObservable<bool> isHighlighted { get; }

    private bool Check(bool showNotification)
    {
        // Runs first: a refusal here ends the check before the regulator can open a funds dialog.
        // The flag is passed on so that the silent checks stay silent.
        if (_externalCheck is not null && !_externalCheck(showNotification))
        {
            return false;
        }

        // A price that is still null is not payable, and no dialog opens for it.
        return _price.Value is { } value && _fundsRegulator.Check(value, showNotification);
    }

    /// <summary>
    /// Repeats the check rather than reading canPay, which was computed at an earlier signal and
    /// opened no dialog.
    /// </summary>
    private void Pay()
    {
        if (Check(true))
        {
            Play(_sfx?.mainTap);
            _onPaySuccess.OnNext(Unit.Default);
        }
        else
        {
            Play(_sfx?.tapPassive);
        }
    }

    private void Play(string? id)
    {
        // A missing sound config, an empty id or an unknown effect all end in silence, not in an
        // error.
        if (!string.IsNullOrEmpty(id))
        {
            _soundManager.GetEffect(id)?.Play();
        }
    }
}
