/*
 * Gives the dialog its close command, its closed signal and the stack it was made for. The command
 * and the signal's subject are registered with the view model, so disposing it disposes both.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost;
using Trn.Ost.UI.Root;

namespace Trn.Game.Simulation;

/// <summary>The faction-relations info dialog: only the close contract; its template shows the relations.</summary>
public class ElementsInfoDialogViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    public ElementsInfoDialogViewModel(DialogsStack stack)
    {
        close = new ReactiveCommand().AddTo(this);
        var closedSubject = new Subject<Unit>().AddTo(this);
        closed = closedSubject;
        // Only kept, not registered for disposal: the stack comes from the caller.
        dialogsStack = stack;
    }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    public DialogsStack dialogsStack { get; }
}
