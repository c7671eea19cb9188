/*
 * Holds what store feedback dialogs share: their stack, a close command and a closed signal.
 * Nothing here links command to signal; both end when BankNotices disposes the dialog after
 * showing it.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>A store feedback dialog: its template says everything; it can only be closed.</summary>
public abstract class BankNoticeViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    protected BankNoticeViewModel(DialogsStack dialogsStack)
    {
        this.dialogsStack = dialogsStack;
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
    }

    public DialogsStack dialogsStack { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }
}
