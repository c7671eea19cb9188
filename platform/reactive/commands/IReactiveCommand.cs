namespace Platform.Reactive;

/// <summary>A command: observers receive each accepted execution's payload; executions are ignored while it cannot execute.</summary>
public interface IReactiveCommand<T> : IObservable<T>
{
    IReadOnlyReactiveProperty<bool> CanExecute { get; }

    /// <summary>Runs the observers with the payload when the command can execute; true when it ran.</summary>
    bool Execute(T parameter);
}
