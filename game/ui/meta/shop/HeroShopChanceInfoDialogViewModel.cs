/*
 * Carries no chances itself: it only supplies the stack chosen by the caller, the close command
 * and the closed signal, the last two disposed with the view model.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>The hero shop's drop chances; the texts live in its template.</summary>
public sealed class HeroShopChanceInfoDialogViewModel : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel
{
    public HeroShopChanceInfoDialogViewModel(DialogsStack stack)
    {
        dialogsStack = stack;
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
    }

    public DialogsStack dialogsStack { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }
}
