using Orn.RxMvvm;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>One option of the option dialog: its text and the command that picks it.</summary>
public sealed class CheatOptionViewModel : WithCompositeDisposable
{
    public CheatOptionViewModel(string name)
    {
        this.name = name;
        select = new ReactiveCommand().AddTo(this);
    }

    [ViewBindable]
    public string name { get; }

    [ViewBindable]
    public ReactiveCommand select { get; }
}
