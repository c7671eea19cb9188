using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>What the settings menu's dialogs share: the common stack, the close command and the closed signal.</summary>
public abstract class CommonDialogViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    protected CommonDialogViewModel()
    {
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }
}
