/*
 * Holds the display state of one item as replaceable streams and derives the bindable values from
 * them. Setters and subclasses only swap what a slot holds; Chosen picks between the default and
 * explicit slots and copies the result into count or totalCount, from which the texts and the
 * range flag follow. Since the slots are switched over, a stream may be replaced at any time after
 * the base constructor, without rebinding. The subscriptions and properties made here are released
 * with the view model.
 */
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.UI;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The common part of item view models: the shown count is the explicit stream when one is set, else the kind's
/// default; the texts follow it (short numeric form, tinted when a visible colour is set).
/// </summary>
public abstract class ItemViewModel : WithCompositeDisposable, IItemViewModel
{
    /// <summary>
    /// A colour with alpha at or below this counts as not set. The initial colour has alpha 0, so
    /// the count text starts untinted.
    /// </summary>
    private const float VisibleAlpha = 0.01f;

    /// <summary>
    /// The slots hold streams, not numbers: assigning one redirects whoever listens through it to
    /// another source.
    /// </summary>
    private readonly ReactiveProperty<IObservable<long>> _defaultCount;
    private readonly ReactiveProperty<IObservable<long>> _defaultTotalCount;
    private readonly ReactiveProperty<IObservable<long>?> _explicitCount;
    private readonly ReactiveProperty<IObservable<long>?> _explicitTotalCount;
    private readonly ReactiveProperty<bool?> _explicitDisplayCountRange;
    private readonly ReactiveProperty<Color> _colorSubject;

    /// <summary>
    /// Order matters: the slots must exist before Chosen reads them, each enabling property before
    /// its command, and both counts before the flag and texts built on them. Subclass constructors
    /// run afterwards and can then assign their default streams.
    /// </summary>
    protected ItemViewModel(EntityRef itemRef, ILocalization localization)
    {
        this.itemRef = itemRef;
        _defaultCount = new ReactiveProperty<IObservable<long>>(Observable.Return(0L)).AddTo(this);
        _defaultTotalCount = new ReactiveProperty<IObservable<long>>(Observable.Return(0L)).AddTo(this);
        _explicitCount = new ReactiveProperty<IObservable<long>?>().AddTo(this);
        _explicitTotalCount = new ReactiveProperty<IObservable<long>?>().AddTo(this);
        _explicitDisplayCountRange = new ReactiveProperty<bool?>().AddTo(this);
        _colorSubject = new ReactiveProperty<Color>(new Color(0, 0, 0, 0)).AddTo(this);
        tapEnabled = new ReactiveProperty<bool>(true).AddTo(this);
        // The command takes its availability from tapEnabled, so setting that property to false
        // blocks the tap; redirect is tied to redirectEnabled in the same way.
        tap = new ReactiveCommand(tapEnabled).AddTo(this);
        redirectEnabled = new ReactiveProperty<bool>(true).AddTo(this);
        redirect = new ReactiveCommand(redirectEnabled).AddTo(this);
        count = Chosen(_defaultCount, _explicitCount);
        totalCount = Chosen(_defaultTotalCount, _explicitTotalCount);
        // A forced value wins, and null leaves the decision to the numbers: 3 of 5 gives true and
        // 5 of 5 gives false, but with false forced 3 of 5 gives false too.
        displayCountRange = count.CombineLatest(totalCount, static (shown, total) => shown != total)
            .CombineLatest(_explicitDisplayCountRange, static (differ, forced) => forced ?? differ);
        countStr = count.ToShortNumericValue(localization)
            .CombineLatest(_colorSubject, static (text, color) => color.a <= VisibleAlpha ? text : color.ToTmxTextString(text));
        totalCountStr = totalCount.ToShortNumericValue(localization);
        // Built before a subclass has set its default, yet it follows that default later, because
        // the getter returns a switch over the slot and not the stream held now.
        defaultCountStr = defaultCount.ToShortNumericValue(localization);
        defaultTotalCountStr = defaultTotalCount.ToShortNumericValue(localization);
    }

    public EntityRef itemRef { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<long> count { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<long> totalCount { get; }

    /// <summary>The kind's own count; a subclass replaces the stream.</summary>
    public IObservable<long> defaultCount
    {
        get => _defaultCount.Switch();
        protected set => _defaultCount.Value = value;
    }

    public IObservable<long> defaultTotalCount
    {
        get => _defaultTotalCount.Switch();
        protected set => _defaultTotalCount.Value = value;
    }

    [ViewBindable]
    public ReactiveCommand tap { get; }

    public IReactiveProperty<bool> tapEnabled { get; }

    [ViewBindable]
    public ReactiveCommand redirect { get; }

    public IReactiveProperty<bool> redirectEnabled { get; }

    public IInventoryGiveInfo? giveInfo { get; set; }

    [ViewBindable]
    public abstract string iconPath { get; }

    [ViewBindable]
    public abstract LocalizedStringId lidName { get; }

    /// <summary>The item as a whole, for views that bind a sub-view to it.</summary>
    [ViewBindable]
    public IItemViewModel content => this;

    /// <summary><see cref="count"/> as short numeric text, tinted when a visible colour is set.</summary>
    [ViewBindable]
    public IObservable<string> countStr { get; }

    [ViewBindable]
    public IObservable<string> totalCountStr { get; }

    /// <summary>Whether the view shows count and total as a range.</summary>
    [ViewBindable]
    public IObservable<bool> displayCountRange { get; }

    [ViewBindable]
    public IObservable<string> defaultCountStr { get; }

    [ViewBindable]
    public IObservable<string> defaultTotalCountStr { get; }

    /// <summary>
    /// Takes precedence over the default until replaced by another call. With a default of 40,
    /// setting a stream of 3 shows 3, and a later default of 41 does not alter it.
    /// </summary>
    public void SetCount(IObservable<long> count) => _explicitCount.Value = count;

    public void SetTotalCount(IObservable<long> totalCount) => _explicitTotalCount.Value = totalCount;

    /// <summary>
    /// Passing null returns the choice to the comparison of count and total.
    /// </summary>
    public void SetDisplayCountRange(bool? displayCountRange) => _explicitDisplayCountRange.Value = displayCountRange;

    public void SetCountColor(Color color) => _colorSubject.Value = color;

    /// <summary>
    /// Turns a default slot and a caller's slot into one current value that can also be read
    /// without subscribing.
    /// </summary>
    private IReadOnlyReactiveProperty<long> Chosen(IObservable<IObservable<long>> byDefault, IObservable<IObservable<long>?> byCaller)
    {
        var chosen = new ReactiveProperty<long>().AddTo(this);
        // CombineLatest needs a value from both slots, so the null first held by the caller's slot
        // is what lets the default through. Switch drops the previous stream when a slot changes;
        // the last number stays until the new stream gives one, and also after a stream such as
        // Observable.Return completes.
        byDefault.CombineLatest(byCaller, static (fallback, given) => given ?? fallback).Switch()
            .Subscribe(value => chosen.Value = value).AddTo(this);
        return chosen.ToReadOnly();
    }
}
