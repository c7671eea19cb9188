/*
 * Holds the view model of one hero for a fanfare on the stack the caller chose, along with the
 * close command and closed signal that its dialog needs.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>The reveal of one drawn hero.</summary>
public sealed class HeroPurchasedOneFanfareViewModel : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel
{
    public HeroPurchasedOneFanfareViewModel(HeroRef heroRef, DialogsStack stack, HeroBasicViewModelFactory heroFactory)
    {
        ArgumentNullException.ThrowIfNull(heroRef);
        ArgumentNullException.ThrowIfNull(heroFactory);
        dialogsStack = stack;
        // The factory gets a stream that yields false once and completes, so that input does not
        // change while the fanfare is open. The hero's view model is disposed with this one.
        purchasedHero = heroFactory(heroRef, Observable.Return(false)).AddTo(this);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
    }

    public DialogsStack dialogsStack { get; }

    [ViewBindable]
    public IHeroBasicViewModel purchasedHero { get; }

    /// <summary>Never fires here.</summary>
    [ViewBindable]
    public IObservable<Unit> rush { get; } = Observable.Never<Unit>();

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }
}
