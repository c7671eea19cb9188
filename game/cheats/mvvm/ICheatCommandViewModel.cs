/*
 * Extends the item view model with what a command's view binds to: parameter editors, validity, a
 * text and the execute command.
 */
using Orn.RxMvvm;
using Platform.Reactive;

namespace Trn.Cheats.Mvvm;

/// <summary>A cheat command with its parameter editors.</summary>
public interface ICheatCommandViewModel : ICheatItemViewModel
{
    IObservable<bool> hasParameters { get; }

    ISelectionCollectionModel<ICheatCommandParamViewModel> parameters { get; }

    IObservable<bool> isValid { get; }

    IObservable<string> userInfo { get; }

    ReactiveCommand execute { get; }
}
