namespace Platform.Reactive;

/// <summary>The read-only view of a reactive property: same value and notifications, no setter.</summary>
public sealed class ReadOnlyReactiveProperty<T> : IReadOnlyReactiveProperty<T>
{
    private readonly IReadOnlyReactiveProperty<T> _source;

    public ReadOnlyReactiveProperty(IReadOnlyReactiveProperty<T> source)
    {
        _source = source;
    }

    public T Value => _source.Value;

    public IDisposable Subscribe(IObserver<T> observer) => _source.Subscribe(observer);

    public override string? ToString() => Value?.ToString();
}
