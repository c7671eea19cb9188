using System.Reactive.Subjects;

namespace Platform.Reactive;

/// <summary>
/// A command: subscribers receive every accepted execution's payload. Its can-execute state follows a source stream
/// (or is always true) and replays on subscribe; an execution while it cannot execute is ignored.
/// </summary>
public class ReactiveCommand<T> : IReactiveCommand<T>, IDisposable
{
    private readonly Subject<T> _executions = new();
    private readonly ReactiveProperty<bool> _canExecute;
    private readonly IDisposable? _source;

    public ReactiveCommand()
        : this(null, true)
    {
    }

    /// <summary>Can execute while the source last said true, starting from the initial value.</summary>
    public ReactiveCommand(IObservable<bool>? canExecuteSource, bool initialValue = true)
    {
        _canExecute = new ReactiveProperty<bool>(initialValue);
        _source = canExecuteSource?.Subscribe(value => _canExecute.Value = value);
    }

    public IReadOnlyReactiveProperty<bool> CanExecute => _canExecute;

    public bool Execute(T parameter)
    {
        if (!_canExecute.Value)
        {
            return false;
        }

        _executions.OnNext(parameter);
        return true;
    }

    public IDisposable Subscribe(IObserver<T> observer) => _executions.Subscribe(observer);

    public void Dispose()
    {
        _source?.Dispose();
        _executions.OnCompleted();
        _executions.Dispose();
        _canExecute.Dispose();
    }
}
