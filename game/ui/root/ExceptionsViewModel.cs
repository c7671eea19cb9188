using Orn.RxMvvm;
using Platform.Reactive;

namespace Trn.Ost.UI.Root;

/// <summary>A failure report shown as text; a click dismisses it.</summary>
public class ExceptionsViewModel : WithCompositeDisposable
{
    public ExceptionsViewModel(string message)
    {
        text = new ReactiveProperty<string>(message).AddTo(this);
        onClick = new ReactiveCommand().AddTo(this);
    }

    [ViewBindable]
    public ReactiveProperty<string> text { get; }

    [ViewBindable]
    public ReactiveCommand onClick { get; }
}
