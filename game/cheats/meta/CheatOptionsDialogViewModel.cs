/*
 * Turns a list of option texts into selectable rows and remembers which row was picked. The
 * constructor wires each row's select command to Select, which stores the row's position and then
 * executes close. That position refers to the order of the options passed in, so a caller can map
 * it back to its own list.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>A dialog listing options: picking one records its position and closes the dialog.</summary>
public sealed class CheatOptionsDialogViewModel : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel
{
    public CheatOptionsDialogViewModel(string title, IEnumerable<string> options)
    {
        this.title = title;
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        var models = options.Select(static option => new CheatOptionViewModel(option)).ToArray();
        for (var i = 0; i < models.Length; i++)
        {
            // Each handler needs its own copy: a for loop has one shared i, so capturing it would
            // make every row report models.Length.
            var index = i;
            models[i].AddTo(this);
            models[i].select.Subscribe(_ => Select(index)).AddTo(this);
        }

        this.options = new SelectionCollectionModel<CheatOptionViewModel>(models).AddTo(this);
    }

    [ViewBindable]
    public string title { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public ISelectionCollectionModel<CheatOptionViewModel> options { get; }

    public DialogsStack dialogsStack => DialogsStack.common;

    /// <summary>The position of the picked option; 0 until one is picked.</summary>
    public int selectedIndex { get; private set; }

    private void Select(int index)
    {
        // Stored before close executes, so a handler of close already reads the new position.
        selectedIndex = index;
        close.Execute();
    }
}
