/*
 * Holds disposable items and ends them as they leave the list. Edits happen under _gate, while the
 * Dispose calls wait until the lock is released, so an item's own code can call back into the list
 * or wait for another thread without _gate being held. Clear and Dispose share TakeAll, which
 * empties the list in one locked step, and DisposeAll, which ends what was taken.
 */
using System.Collections;

namespace Orn.RxMvvm;

/// <summary>
/// A thread-safe list that owns its disposable items: removing, replacing or clearing an item disposes it, disposing
/// the list disposes them all, and an item added afterwards is disposed at once. Items are disposed outside the lock.
/// </summary>
public sealed class ListDisposable<T> : IList<T>, IDisposable
    where T : IDisposable
{
    private readonly object _gate = new();
    private readonly List<T> _disposables;
    private bool _disposed;

    public ListDisposable()
    {
        _disposables = new List<T>();
    }

    public ListDisposable(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _disposables = new List<T>(capacity);
    }

    public ListDisposable(T[] disposables)
        : this((IEnumerable<T>)disposables)
    {
    }

    public ListDisposable(IEnumerable<T> disposables)
    {
        ArgumentNullException.ThrowIfNull(disposables);
        // The sequence is copied: later changes to the caller's array or collection don't reach
        // the list, but the items themselves now belong to it.
        _disposables = new List<T>(disposables);
    }

    public bool IsDisposed => _disposed;

    public int Count => _disposables.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => _disposables[index];
        set
        {
            T? old;
            lock (_gate)
            {
                if (_disposed)
                {
                    // After disposal the incoming value is the one to dispose, and the index isn't
                    // looked at.
                    old = value;
                }
                else
                {
                    old = _disposables[index];
                    _disposables[index] = value;
                }
            }

            old?.Dispose();
        }
    }

    public int IndexOf(T item)
    {
        lock (_gate)
        {
            return _disposables.IndexOf(item);
        }
    }

    public void Insert(int index, T item)
    {
        lock (_gate)
        {
            if (!_disposed)
            {
                _disposables.Insert(index, item);
                return;
            }
        }

        // Reached only when the list is already disposed; the index then plays no part.
        item.Dispose();
    }

    public void RemoveAt(int index)
    {
        T item;
        lock (_gate)
        {
            // A disposed list is empty, so every index throws ArgumentOutOfRangeException here.
            item = _disposables[index];
            _disposables.RemoveAt(index);
        }

        item?.Dispose();
    }

    public void Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        lock (_gate)
        {
            if (!_disposed)
            {
                _disposables.Add(item);
                return;
            }
        }

        item.Dispose();
    }

    public void Clear() => DisposeAll(TakeAll(markDisposed: false));

    public bool Contains(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        lock (_gate)
        {
            return _disposables.Contains(item);
        }
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (arrayIndex < 0 || arrayIndex >= array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(arrayIndex));
        }

        lock (_gate)
        {
            _disposables.CopyTo(array, arrayIndex);
        }
    }

    public bool Remove(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        bool removed;
        lock (_gate)
        {
            // Returns false on a disposed list and leaves the item alone, unlike Add, which would
            // dispose it.
            removed = !_disposed && _disposables.Remove(item);
        }

        if (removed)
        {
            item.Dispose();
        }

        return removed;
    }

    /// <summary>Enumerates a copy taken under the lock, so the list may change meanwhile.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        T[] copy;
        lock (_gate)
        {
            copy = _disposables.ToArray();
        }

        return ((IEnumerable<T>)copy).GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
        }

        // Two threads may both pass the check above, but TakeAll hands the items to the first and
        // an empty array to the second, so no item is disposed twice.
        DisposeAll(TakeAll(markDisposed: true));
    }

    /// <summary>
    /// Marking, copying and clearing share one lock, so a concurrent Add either gets its item into
    /// the copy or sees _disposed and disposes the item itself.
    /// </summary>
    private T[] TakeAll(bool markDisposed)
    {
        lock (_gate)
        {
            // The |= keeps a disposed list disposed when Clear passes false.
            _disposed |= markDisposed;
            var items = _disposables.ToArray();
            _disposables.Clear();
            return items;
        }
    }

    private static void DisposeAll(T[] items)
    {
        foreach (var item in items)
        {
            item?.Dispose();
        }
    }
}
