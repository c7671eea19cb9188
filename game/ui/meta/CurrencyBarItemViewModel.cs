using System.Reactive.Linq;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>One currency of a currency bar: its item with the player's counts, and its tooltip in the owner's bar.</summary>
public sealed class CurrencyBarItemViewModel : WithCompositeDisposable, ICurrencyBarItemViewModel
{
    public CurrencyBarItemViewModel(CurrencyRef currencyRef, IItemViewModelFactory itemFactory, ITooltipManager tooltipManager, Type ownerType)
    {
        this.currencyRef = currencyRef;
        visible = new ReactiveProperty<bool>(true).AddTo(this);
        item = itemFactory.Create(currencyRef).AddTo(this);
        itemVisible = visible.Select(shown => shown ? item : null);
        particlesMarker = currencyRef.id.id ?? string.Empty;
        tooltipSubview = tooltipManager.Observe(Tooltips.TopBarCurrency(currencyRef, ownerType));
        showTooltip = new ReactiveCommand().AddTo(this);
        showTooltip.Subscribe(_ => tooltipManager.Show(Tooltips.TopBarCurrency(currencyRef, ownerType))).AddTo(this);
        // A tooltip still showing when the bar closes would keep its key counted and never open again.
        Add(System.Reactive.Disposables.Disposable.Create(() => tooltipManager.Release(Tooltips.TopBarCurrency(currencyRef, ownerType))));
    }

    public CurrencyRef currencyRef { get; }

    public ReactiveProperty<bool> visible { get; }

    [ViewBindable]
    public IItemViewModel item { get; }

    /// <summary>The item while <see cref="visible"/>, else null.</summary>
    [ViewBindable]
    public IObservable<IItemViewModel?> itemVisible { get; }

    /// <summary>The currency's id: the marker of the view's currency particles.</summary>
    [ViewBindable]
    public string particlesMarker { get; }

    [ViewBindable]
    public ReactiveCommand showTooltip { get; }

    /// <summary>The tooltip open for this currency in this owner's bar, or null.</summary>
    [ViewBindable]
    public IObservable<ITooltipViewModel?> tooltipSubview { get; }
}
