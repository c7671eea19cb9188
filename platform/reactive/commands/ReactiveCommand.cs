/*
 * Supplies Unit as the payload, so callers can execute without an argument while the base class
 * handles gating and delivery.
 */
using System.Reactive;

namespace Platform.Reactive;

/// <summary>A command without payload.</summary>
public sealed class ReactiveCommand : ReactiveCommand<Unit>
{
    public ReactiveCommand()
    {
    }

    public ReactiveCommand(IObservable<bool>? canExecuteSource, bool initialValue = true)
        : base(canExecuteSource, initialValue)
    {
    }

    public bool Execute() => Execute(Unit.Default);
}
