using System.Reactive;
using System.Reactive.Subjects;
using Platform.Reactive;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Root;

/// <summary>A dialog model of a chosen stack with a real close command and closed subject; records its disposal.</summary>
public class TestDialog(DialogsStack stack, string name = "dialog") : IRootDialogViewModel, IDisposable
{
    public ReactiveCommand close { get; } = new();

    public ISubject<Unit> closed { get; } = new Subject<Unit>();

    public DialogsStack dialogsStack => stack;

    public bool disposed { get; private set; }

    public void Dispose()
    {
        disposed = true;
        close.Dispose();
    }

    public override string ToString() => name;
}
