using Platform.Reactive;
using Trn.Ost;

namespace Trn.Cheats.Mvvm;

/// <summary>A command that runs an action, owned with its subscription by the view model.</summary>
internal static class OwnedCommands
{
    public static ReactiveCommand Command(this WithCompositeDisposable owner, Action action)
    {
        var command = new ReactiveCommand().AddTo(owner);
        command.Subscribe(_ => action()).AddTo(owner);
        return command;
    }
}
