/*
 * Supplies the page contract with members that do no work of their own: an enabled flag that
 * starts false and can be written by callers, and the close pair, tied to the page's lifetime.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost;

namespace Trn.UI.Meta;

/// <summary>A page without content: only the page contract.</summary>
public class EmptyPageViewModel : WithCompositeDisposable, IPageViewModel
{
    public EmptyPageViewModel()
    {
        isEnabled = new ReactiveProperty<bool>(false).AddTo(this);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
    }

    [ViewBindable]
    public IReactiveProperty<bool> isEnabled { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }
}
