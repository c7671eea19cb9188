namespace Platform.Sdk;

/// <summary>
/// The current instance of an SDK stand-in: one shared by default, replaced for the calling flow (a test, say) by
/// <see cref="Use"/> until the returned handle is disposed.
/// </summary>
public sealed class Ambient<T>(Func<T> makeDefault) where T : class
{
    private readonly AsyncLocal<T?> _current = new();
    private readonly Lazy<T> _default = new(makeDefault);

    public T Current => _current.Value ?? _default.Value;

    public IDisposable Use(T value)
    {
        var previous = _current.Value;
        _current.Value = value;
        return new Restore(this, previous);
    }

    private sealed class Restore(Ambient<T> owner, T? previous) : IDisposable
    {
        public void Dispose() => owner._current.Value = previous;
    }
}
