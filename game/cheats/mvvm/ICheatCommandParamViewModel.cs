using Platform.Reactive;

namespace Trn.Cheats.Mvvm;

/// <summary>The editor of one parameter of a cheat command.</summary>
public interface ICheatCommandParamViewModel : IDisposable
{
    ICheatCommandParam param { get; }

    /// <summary>The current value, of the declared type.</summary>
    object? value { get; }

    IReadOnlyReactiveProperty<bool> isValid { get; }
}
