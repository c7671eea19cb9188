using System.Reactive.Disposables;

namespace Orn.Foundation;

/// <summary>A value together with the disposables that end with it.</summary>
public sealed class DisposableHolder<T> : IDisposable
{
    private readonly CompositeDisposable _disposables = new(1);

    public DisposableHolder(T value)
    {
        this.value = value;
    }

    public T value { get; }

    public ICollection<IDisposable> disposables => _disposables;

    public DisposableHolder<T> DisposedWith(IDisposable disposable)
    {
        _disposables.Add(disposable);
        return this;
    }

    /// <summary>Disposes everything added, and anything added later at once.</summary>
    public void Dispose() => _disposables.Dispose();
}
