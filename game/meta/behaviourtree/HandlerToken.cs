namespace Trn.BehaviourTree.Model;

/// <summary>An observer registration: joins its owner's list on construction and leaves it on disposal.</summary>
public sealed class HandlerToken<TJob> : IDisposable
{
    private readonly List<HandlerToken<TJob>> _handlers;
    private bool _isDisposed;

    public HandlerToken(TJob job, List<HandlerToken<TJob>> handlers)
    {
        Job = job;
        _handlers = handlers;
        _handlers.Add(this);
    }

    public TJob Job { get; }

    public void Dispose()
    {
        if (_isDisposed)
        {
            throw new AlreadyDisposedException();
        }

        _isDisposed = true;
        _handlers.Remove(this);
    }
}
