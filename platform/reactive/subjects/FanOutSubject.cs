using System.Reactive.Disposables;
using System.Reactive.Subjects;

namespace Platform.Reactive;

/// <summary>
/// A subject for sources with many thousands of listeners: subscribing and unsubscribing take constant time. A value
/// reaches the observers subscribed when it is sent, in the order they subscribed (one that leaves meanwhile still gets
/// it); an error thrown by an observer reaches the sender. After completion or an error a new observer gets that at once.
/// </summary>
public sealed class FanOutSubject<T> : ISubject<T>, IDisposable
{
    private readonly LinkedList<IObserver<T>> _observers = new();
    private readonly Lock _lock = new();
    private IObserver<T>[]? _snapshot;
    private bool _stopped;
    private Exception? _error;
    private bool _disposed;

    public bool HasObservers
    {
        get
        {
            lock (_lock)
            {
                return _observers.Count > 0;
            }
        }
    }

    public void OnNext(T value)
    {
        foreach (var observer in Snapshot(stop: false))
        {
            observer.OnNext(value);
        }
    }

    public void OnError(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        _error ??= error;
        foreach (var observer in Snapshot(stop: true))
        {
            observer.OnError(error);
        }
    }

    public void OnCompleted()
    {
        foreach (var observer in Snapshot(stop: true))
        {
            observer.OnCompleted();
        }
    }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        LinkedListNode<IObserver<T>> node;
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (!_stopped)
            {
                node = _observers.AddLast(observer);
                _snapshot = null;
                return Disposable.Create(() => Leave(node));
            }
        }

        if (_error is { } error)
        {
            observer.OnError(error);
        }
        else
        {
            observer.OnCompleted();
        }

        return Disposable.Empty;
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            _observers.Clear();
            _snapshot = null;
        }
    }

    // The observers to send to, in order; the array is kept until the observers change, so sending costs no copy.
    private IObserver<T>[] Snapshot(bool stop)
    {
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_stopped)
            {
                return [];
            }

            var observers = _snapshot ??= [.. _observers];
            if (stop)
            {
                _stopped = true;
                _observers.Clear();
                _snapshot = null;
            }

            return observers;
        }
    }

    private void Leave(LinkedListNode<IObserver<T>> node)
    {
        lock (_lock)
        {
            if (node.List is not null)
            {
                _observers.Remove(node);
                _snapshot = null;
            }
        }
    }
}
