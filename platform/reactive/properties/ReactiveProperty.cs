namespace Platform.Reactive;

/// <summary>
/// An observable value. Subscribers get the current value at once and then each change; an equal value
/// (by the comparer) is skipped unless forced. An error thrown by a subscriber reaches the code that set the value.
/// Disposing completes every subscription.
/// </summary>
public sealed class ReactiveProperty<T> : IReactiveProperty<T>, IDisposable
{
    private readonly FanOutSubject<T> _changes = new();
    private readonly IEqualityComparer<T> _comparer;
    private T _value;
    private bool _disposed;

    public ReactiveProperty() : this(default!)
    {
    }

    public ReactiveProperty(T initialValue, IEqualityComparer<T>? comparer = null)
    {
        _value = initialValue;
        _comparer = comparer ?? EqualityComparer<T>.Default;
    }

    public T Value
    {
        get => _value;
        set
        {
            if (_comparer.Equals(_value, value))
            {
                return;
            }

            SetValueAndForceNotify(value);
        }
    }

    public void SetValueAndForceNotify(T value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _value = value;
        _changes.OnNext(value);
    }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        if (_disposed)
        {
            observer.OnCompleted();
            return System.Reactive.Disposables.Disposable.Empty;
        }

        var subscription = _changes.Subscribe(observer);
        observer.OnNext(_value);
        return subscription;
    }

    /// <summary>A read-only view of this property for consumers that must not write it.</summary>
    public IReadOnlyReactiveProperty<T> ToReadOnly() => new ReadOnlyReactiveProperty<T>(this);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _changes.OnCompleted();
        _changes.Dispose();
    }

    public override string? ToString() => _value?.ToString();
}
