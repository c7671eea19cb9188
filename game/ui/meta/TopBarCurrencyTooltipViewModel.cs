/*
 * Extends a currency item with the hide command and the three signals that let it be shown as a
 * tooltip. The base constructor receives all the arguments, and this class itself neither raises
 * nor subscribes to the members it adds.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of a top-bar currency: everything of the currency item, with the tooltip contract.</summary>
public sealed class TopBarCurrencyTooltipViewModel : CurrencyItemViewModel, ITooltipViewModel
{
    public TopBarCurrencyTooltipViewModel(IMetaModel meta, CurrencyRef currencyRef, ILocalization localization)
        : base(meta, currencyRef, localization)
    {
        hide = new ReactiveCommand().AddTo(this);
        // Plain subjects replay nothing, so a listener must subscribe before the signal is raised.
        onReopen = new Subject<Unit>().AddTo(this);
        destroy = new Subject<Unit>().AddTo(this);
        onDestroyed = new Subject<Unit>().AddTo(this);
    }

    public Subject<Unit> onReopen { get; }

    [ViewBindable]
    public ReactiveCommand hide { get; }

    public Subject<Unit> destroy { get; }

    public Subject<Unit> onDestroyed { get; }
}
