using Orn.RxMvvm;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>One switch of the settings menu over the setting it was given.</summary>
public sealed class SettingsMenuToggleViewModel : WithCompositeDisposable
{
    public SettingsMenuToggleViewModel(IReactiveProperty<bool> enable)
    {
        this.enable = enable;
        switchState = new ReactiveCommand().AddTo(this);
        switchState.Subscribe(_ => enable.Value = !enable.Value).AddTo(this);
    }

    [ViewBindable]
    public IReactiveProperty<bool> enable { get; }

    [ViewBindable]
    public ReactiveCommand switchState { get; }
}
