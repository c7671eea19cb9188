using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;

namespace Trn.Ost.UI.Root;

/// <summary>A dialog whose whole content is its template: only the close contract, the stack and the input-blocker flag.</summary>
public class EmptyDialogViewModel : WithCompositeDisposable, IRootDialogViewModel, ITemplateProvider
{
    public EmptyDialogViewModel(DialogsStack dialogsStack, bool isBlockerActive, string dialogTemplateName)
    {
        this.dialogsStack = dialogsStack;
        this.isBlockerActive = isBlockerActive;
        templatePath = dialogTemplateName;
        close = new ReactiveCommand().AddTo(this);
        var closedSubject = new Subject<Unit>().AddTo(this);
        closed = closedSubject;
    }

    public DialogsStack dialogsStack { get; }

    /// <summary>Whether the template blocks input behind the dialog.</summary>
    [ViewBindable]
    public bool isBlockerActive { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    public string templatePath { get; }
}
