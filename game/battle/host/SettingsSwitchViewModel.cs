using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost;

namespace Trn.Game.Simulation;

/// <summary>An on/off switch over a shared reactive bool.</summary>
public class SettingsSwitchViewModel : WithCompositeDisposable
{
    public SettingsSwitchViewModel(IReactiveProperty<bool> enable)
    {
        this.enable = enable;
        switchState = new ReactiveCommand().AddTo(this);
        switchState.Subscribe(_ => enable.Value = !enable.Value).AddTo(this);
    }

    /// <summary>Each execution flips <see cref="enable"/>.</summary>
    [ViewBindable]
    public ReactiveCommand switchState { get; }

    [ViewBindable]
    public IReactiveProperty<bool> enable { get; }
}
