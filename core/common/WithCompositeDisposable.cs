using System.Reactive.Disposables;

namespace Trn.Ost;

/// <summary>Base of objects that own subscriptions and other disposables and release them all on disposal.</summary>
public class WithCompositeDisposable : IDisposable
{
    private readonly CompositeDisposable _disposables = new();

    /// <summary>Whether the owner has been disposed.</summary>
    public bool IsDisposed => _disposables.IsDisposed;

    /// <summary>Takes ownership of <paramref name="d"/>; once disposed, the owner disposes it at once instead.</summary>
    public void Add(IDisposable d) => _disposables.Add(d);

    /// <summary>Disposes everything added so far, in the order added; later calls do nothing more.</summary>
    public virtual void Dispose()
    {
        _disposables.Dispose();
        GC.SuppressFinalize(this);
    }
}
