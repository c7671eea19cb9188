using System.Collections.Concurrent;

namespace OrderedCollections.Internal;

/// <summary>A node of a pooled <see cref="LinkedList{T}"/>; nodes come from the element type's pool, never from a constructor.</summary>
public sealed class LinkedListNode<T>
{
    internal LinkedList<T>? list;
    internal LinkedListNode<T>? next;
    internal LinkedListNode<T>? prev;
    internal T item = default!;

    // 1 while the node waits in the pool (or was dropped by a full pool): guards against a second release.
    private int _released;

    private LinkedListNode()
    {
    }

    /// <summary>The pool shared by every list of this element type.</summary>
    public static LinkedListNodePool NodePool { get; } = new();

    /// <summary>The owning list, or null while the node is detached.</summary>
    public LinkedList<T>? List => list;

    /// <summary>The following node; null for the last node and for a detached one.</summary>
    public LinkedListNode<T>? Next => next is null || ReferenceEquals(next, list?.head) ? null : next;

    /// <summary>The preceding node; null for the first node and for a detached one.</summary>
    public LinkedListNode<T>? Previous => prev is null || ReferenceEquals(this, list?.head) ? null : prev;

    /// <summary>The stored value; changing it is not a modification of the list.</summary>
    public T Value
    {
        get => item;
        set => item = value;
    }

    /// <summary>A pooled node holding the value and belonging to no list.</summary>
    public static LinkedListNode<T> Get(T value) => NodePool.Get(value);

    /// <summary>A pooled node holding the value, owned by the list but not yet linked.</summary>
    public static LinkedListNode<T> Get(LinkedList<T> list, T value) => NodePool.Get(list, value);

    internal void Invalidate()
    {
        list = null;
        next = null;
        prev = null;
        item = default!;
    }

    /// <summary>Up to 150 released nodes of one element type, safe for concurrent release and reuse.</summary>
    public sealed class LinkedListNodePool
    {
        public const int POOL_MAX_CAPACITY = 150;

        private readonly ConcurrentStack<LinkedListNode<T>> _pool = new();

        // Reserved before a push and given back after a pop, so the stack never holds more than the cap.
        private int _count;

        internal LinkedListNodePool()
        {
        }

        /// <summary>Nodes waiting for reuse.</summary>
        public int Count => Volatile.Read(ref _count);

        public bool Full => Count > POOL_MAX_CAPACITY - 1;

        public LinkedListNode<T> Get(T value)
        {
            var node = Take();
            node.item = value;
            return node;
        }

        public LinkedListNode<T> Get(LinkedList<T> list, T value)
        {
            var node = Get(value);
            node.list = list;
            return node;
        }

        /// <summary>Releases a node its holder no longer refers to: it is invalidated and kept for reuse unless the pool is full.</summary>
        public void Push(LinkedListNode<T> node)
        {
            ArgumentNullException.ThrowIfNull(node);
            if (node.list is not null)
            {
                throw new InvalidOperationException("LinkedListNodeIsAttached");
            }

            if (Interlocked.Exchange(ref node._released, 1) == 1)
            {
                throw new InvalidOperationException("LinkedListNodeIsReleased");
            }

            node.Invalidate();
            if (Interlocked.Increment(ref _count) > POOL_MAX_CAPACITY)
            {
                Interlocked.Decrement(ref _count);
                return;
            }

            _pool.Push(node);
        }

        private LinkedListNode<T> Take()
        {
            if (!_pool.IsEmpty && _pool.TryPop(out var node))
            {
                Interlocked.Decrement(ref _count);
                Volatile.Write(ref node._released, 0);
                return node;
            }

            return new LinkedListNode<T>();
        }
    }
}
