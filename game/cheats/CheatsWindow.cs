/*
 * Holds what the cheats dialog binds to: a close command, a closed signal and the tree view model
 * that the factory makes from the view tree. All three are attached to the window and are disposed
 * with it.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Cheats;
using Trn.Cheats.Mvvm;
using Trn.Ost;
using Trn.Ost.UI;
using Trn.Ost.UI.Root;

namespace Trn.Game.Cheats;

/// <summary>The battle's cheats dialog: a cheat browser over the view tree, shown from the given template.</summary>
public class CheatsWindow : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel, ITemplateProvider
{
    public CheatsWindow(ICheatViewTree tree, CheatTreeViewModelFactory treeFactory, string templatePath)
    {
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        // Only the view model is attached here, not the view tree passed in.
        this.tree = treeFactory(tree).AddTo(this);
        this.templatePath = templatePath;
    }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public ICheatTreeViewModel tree { get; }

    public string templatePath { get; }

    public DialogsStack dialogsStack => DialogsStack.cheats;
}
