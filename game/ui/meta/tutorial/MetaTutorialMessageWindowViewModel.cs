/*
 * Carries a fixed message and the dialog stack it belongs to. The close command and the closed
 * signal are made per window and released when MetaTutorialMessageWindows disposes it after the
 * show ends, whether the player closed it or the show was cancelled.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost;
using Trn.Ost.UI.Root;

namespace Trn.UI.Meta.Tutorial;

/// <summary>The tutorial's message: a text and a close button.</summary>
public sealed class MetaTutorialMessageWindowViewModel : WithCompositeDisposable, IMetaTutorialDialog
{
    public MetaTutorialMessageWindowViewModel(LocalizedStringId msg, DialogsStack dialogsStack)
    {
        this.msg = msg;
        this.dialogsStack = dialogsStack;
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
    }

    [ViewBindable]
    public LocalizedStringId msg { get; }

    public DialogsStack dialogsStack { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }
}
