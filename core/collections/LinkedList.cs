/*
 * Keeps values in a ring of nodes: the last node's next is the head and the head's prev is the
 * last node, so both ends are reached without a walk. The add methods check or fetch a node, then
 * link it through InsertBefore or InsertIntoEmpty; single removals go through RemoveCore. These
 * and Clear keep count in step and raise version, which enumerators compare to notice changes.
 * Nodes are taken from the pool, but returning them is left to the caller. A list built from a
 * saved form needs OnDeserialization before use.
 */
using System.Collections;
using System.Runtime.Serialization;

namespace OrderedCollections.Internal;

/// <summary>A circular doubly linked list whose nodes are recycled through the element type's pool.</summary>
public class LinkedList<T> : ICollection<T>, IReadOnlyCollection<T>, ICollection, IDeserializationCallback
{
    /// <summary>
    /// GetObjectData writes the saved form under these names and OnDeserialization reads it back by
    /// them, so a changed name makes older saved forms unreadable.
    /// </summary>
    public const string VersionName = "Version";
    public const string CountName = "Count";
    public const string ValuesName = "Data";

    /// <summary>
    /// Null exactly when the list is empty. Otherwise it marks where the ring starts, so moving it
    /// alone changes which node is first and which is last.
    /// </summary>
    internal LinkedListNode<T>? head;
    internal int count;
    /// <summary>
    /// Raised by structural changes; assigning a node's Value leaves it alone, so an enumeration
    /// can go on across such a write.
    /// </summary>
    internal int version;
    private object? _syncRoot;
    /// <summary>
    /// Set from construction with a saved form until OnDeserialization has loaded it.
    /// </summary>
    private SavedForm? siInfo;

    public LinkedList()
    {
    }

    public LinkedList(IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        foreach (var item in collection)
        {
            AddLast(item);
        }
    }

    /// <summary>A list that stays empty until <see cref="OnDeserialization"/> restores the saved form.</summary>
    public LinkedList(SavedForm info)
    {
        siInfo = info;
    }

    public int Count => count;

    public LinkedListNode<T>? First => head;

    public LinkedListNode<T>? Last => head?.prev;

    public bool IsReadOnly => false;

    public bool IsSynchronized => false;

    public object SyncRoot
    {
        get
        {
            if (_syncRoot is null)
            {
                // When threads race here one exchange wins and the other objects are dropped, so
                // all callers lock on the same one.
                Interlocked.CompareExchange(ref _syncRoot, new object(), null);
            }

            return _syncRoot;
        }
    }

    void ICollection<T>.Add(T value) => AddLast(value);

    public LinkedListNode<T> AddFirst(T value)
    {
        // Get already sets the owner, so this node skips ValidateNewNode, which would refuse it.
        var node = LinkedListNode<T>.Get(this, value);
        AddFirstCore(node);
        return node;
    }

    public void AddFirst(LinkedListNode<T> node)
    {
        ValidateNewNode(node);
        // The core methods link a node but do not set its owner, and ValidateNode later relies on
        // it.
        node.list = this;
        AddFirstCore(node);
    }

    public LinkedListNode<T> AddLast(T value)
    {
        var node = LinkedListNode<T>.Get(this, value);
        AddLastCore(node);
        return node;
    }

    public void AddLast(LinkedListNode<T> node)
    {
        ValidateNewNode(node);
        node.list = this;
        AddLastCore(node);
    }

    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        ValidateNode(node);
        var newNode = LinkedListNode<T>.Get(this, value);
        AddBeforeCore(node, newNode);
        return newNode;
    }

    public void AddBefore(LinkedListNode<T> node, LinkedListNode<T> newNode)
    {
        // Both checks come before the first write, so a refused argument leaves the list and the
        // new node as they were.
        ValidateNode(node);
        ValidateNewNode(newNode);
        newNode.list = this;
        AddBeforeCore(node, newNode);
    }

    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        ValidateNode(node);
        var newNode = LinkedListNode<T>.Get(this, value);
        // Inserting before the successor also covers the end: after C in A, B, C the successor is
        // the head A, and as head stays put the new node becomes the last.
        InsertBefore(node.next!, newNode);
        return newNode;
    }

    public void AddAfter(LinkedListNode<T> node, LinkedListNode<T> newNode)
    {
        ValidateNode(node);
        ValidateNewNode(newNode);
        newNode.list = this;
        InsertBefore(node.next!, newNode);
    }

    public bool Contains(T value) => Find(value) is not null;

    public LinkedListNode<T>? Find(T value)
    {
        var comparer = EqualityComparer<T>.Default;
        var node = head;
        if (node is null)
        {
            return null;
        }

        // The ring has no null end, so the walk stops on coming back to the head. Testing at the
        // bottom lets the head itself be compared first.
        do
        {
            if (comparer.Equals(node.item, value))
            {
                return node;
            }

            node = node.next!;
        }
        while (!ReferenceEquals(node, head));

        return null;
    }

    public LinkedListNode<T>? FindLast(T value)
    {
        if (head is null)
        {
            return null;
        }

        var comparer = EqualityComparer<T>.Default;
        // Starting at the last node and following prev finds the match nearest the end.
        var last = head.prev!;
        var node = last;
        do
        {
            if (comparer.Equals(node.item, value))
            {
                return node;
            }

            node = node.prev!;
        }
        while (!ReferenceEquals(node, last));

        return null;
    }

    public bool Remove(T value)
    {
        var node = Find(value);
        if (node is null)
        {
            return false;
        }

        RemoveCore(node);
        return true;
    }

    /// <summary>Unlinks the node; it is invalidated but not pooled, since its holder may still refer to it.</summary>
    public void Remove(LinkedListNode<T> node)
    {
        ValidateNode(node);
        RemoveCore(node);
    }

    public void RemoveFirst() => RemoveCore(head ?? throw new InvalidOperationException("LinkedListEmpty"));

    /// <summary>
    /// On an empty list the conditional access gives null, so the exception is thrown before
    /// RemoveCore runs.
    /// </summary>
    public void RemoveLast() => RemoveCore(head?.prev ?? throw new InvalidOperationException("LinkedListEmpty"));

    public void Clear()
    {
        var node = head;
        while (node is not null)
        {
            // Read before Invalidate wipes the links. Next gives null at the last node because
            // head is still set, and that ends the loop.
            var following = node.Next;
            node.Invalidate();
            node = following;
        }

        head = null;
        count = 0;
        // Raised even if the list was already empty, so an enumerator opened earlier fails on its
        // next MoveNext.
        version++;
    }

    public void CopyTo(T[] array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (index < 0 || index > array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "IndexOutOfRange");
        }

        // A subtraction, because index + count could overflow; index is known to lie between 0 and
        // Length here.
        if (array.Length - index < count)
        {
            throw new ArgumentException("InsufficientSpace");
        }

        for (var node = head; node is not null; node = node.Next)
        {
            array[index++] = node.item;
        }
    }

    void ICollection.CopyTo(Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Rank != 1)
        {
            throw new ArgumentException("MultiRank");
        }

        if (array.GetLowerBound(0) != 0)
        {
            throw new ArgumentException("NonZeroLowerBound");
        }

        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "IndexOutOfRange");
        }

        // An index past the end makes the difference negative, so it is refused here as well.
        if (array.Length - index < count)
        {
            throw new ArgumentException("InsufficientSpace");
        }

        // Exact element type only: a covariant array goes value by value so a refused value is reported.
        if (array is T[] typed && array.GetType().GetElementType() == typeof(T))
        {
            CopyTo(typed, index);
            return;
        }

        CopyToObjects(array, index);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Writes the version, the count and, for a non-empty list, the values in order.</summary>
    public virtual void GetObjectData(SavedForm info)
    {
        ArgumentNullException.ThrowIfNull(info);
        info.AddValue(VersionName, version);
        info.AddValue(CountName, count);
        // An empty list saves no values entry, and OnDeserialization asks for one only when the
        // saved count is not zero.
        if (count != 0)
        {
            var values = new T[count];
            CopyTo(values, 0);
            info.AddValue(ValuesName, values);
        }
    }

    /// <summary>Restores the saved form given at construction; does nothing without one.</summary>
    public virtual void OnDeserialization(object? sender)
    {
        if (siInfo is null)
        {
            return;
        }

        var savedVersion = siInfo.GetValue<int>(VersionName);
        if (siInfo.GetValue<int>(CountName) != 0)
        {
            if (!siInfo.TryGetValue<T[]>(ValuesName, out var values))
            {
                throw new SerializationException("MissingValues");
            }

            foreach (var value in values)
            {
                AddLast(value);
            }
        }

        // Set after the loop because AddLast raises version: three values saved at version 7 would
        // otherwise leave it at 3, and a saved enumerator holding 7 would fail its check.
        version = savedVersion;
        // Dropped so that a second call does not add the values again.
        siInfo = null;
    }

    internal bool HasPendingSavedForm => siInfo is not null;

    private void CopyToObjects(Array array, int index)
    {
        var target = array.GetType().GetElementType()!;
        var source = typeof(T);
        // The element types must be assignable in one direction. A string list fits object[], an
        // object list may fit string[] if its values are strings, and an int list fits object[] by
        // boxing; an int list into long[] is refused.
        if (!(target.IsAssignableFrom(source) || source.IsAssignableFrom(target)) || array is not object?[] objects)
        {
            throw new ArgumentException("Invalid_Array_Type");
        }

        try
        {
            for (var node = head; node is not null; node = node.Next)
            {
                // The runtime checks a stored reference against the array's real element type.
                // Values copied before a refused one stay in the array.
                objects[index++] = node.item;
            }
        }
        catch (ArrayTypeMismatchException)
        {
            throw new ArgumentException("Invalid_Array_Type");
        }
    }

    private void AddFirstCore(LinkedListNode<T> node)
    {
        if (head is null)
        {
            InsertIntoEmpty(node);
            return;
        }

        // The place before the head is also the place after the last node, so AddLastCore makes
        // the same insertion; moving head is what makes the node first.
        InsertBefore(head, node);
        head = node;
    }

    private void AddLastCore(LinkedListNode<T> node)
    {
        if (head is null)
        {
            InsertIntoEmpty(node);
            return;
        }

        InsertBefore(head, node);
    }

    private void AddBeforeCore(LinkedListNode<T> node, LinkedListNode<T> newNode)
    {
        InsertBefore(node, newNode);
        if (ReferenceEquals(node, head))
        {
            head = newNode;
        }
    }

    private void InsertBefore(LinkedListNode<T> node, LinkedListNode<T> newNode)
    {
        // The order matters, as node.prev is needed twice before it is overwritten. Putting X
        // before A in the ring A, B: X gets next A and prev B, then B.next and A.prev become X.
        // Moving head is left to the caller.
        newNode.next = node;
        newNode.prev = node.prev;
        node.prev!.next = newNode;
        node.prev = newNode;
        count++;
        version++;
    }

    private void InsertIntoEmpty(LinkedListNode<T> newNode)
    {
        // A lone node is its own neighbour on both sides, so InsertBefore needs no special case
        // for a list of one.
        newNode.next = newNode;
        newNode.prev = newNode;
        head = newNode;
        count++;
        version++;
    }

    private void RemoveCore(LinkedListNode<T> node)
    {
        if (ReferenceEquals(node.next, node))
        {
            head = null;
        }
        else
        {
            node.next!.prev = node.prev;
            node.prev!.next = node.next;
            if (ReferenceEquals(head, node))
            {
                head = node.next;
            }
        }

        // Comes after the relinking, which still reads this node's own links.
        node.Invalidate();
        count--;
        version++;
    }

    // A node taken for this list but never linked is not in the ring either.
    private void ValidateNode(LinkedListNode<T> node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!ReferenceEquals(node.list, this) || node.next is null)
        {
            throw new InvalidOperationException("ExternalLinkedListNode");
        }
    }

    private static void ValidateNewNode(LinkedListNode<T> node)
    {
        ArgumentNullException.ThrowIfNull(node);
        // A node fetched for a list, even for this one, already has an owner and is refused.
        if (node.list is not null)
        {
            throw new InvalidOperationException("LinkedListNodeIsAttached");
        }
    }

    /// <summary>Walks the list once; any insertion, removal or clear makes it fail.</summary>
    public struct Enumerator : IEnumerator<T>, IDeserializationCallback
    {
        public const string LinkedListName = "LinkedList";
        public const string CurrentValueName = "Current";
        public const string VersionName = "Version";
        public const string IndexName = "Index";

        private LinkedList<T>? list;
        /// <summary>
        /// The node the next MoveNext will yield, one ahead of current; null when nothing is left.
        /// </summary>
        private LinkedListNode<T>? node;
        private int version;
        private T current;
        /// <summary>
        /// The number of values yielded so far; 0 before the first, and count + 1 once MoveNext has
        /// returned false.
        /// </summary>
        private int index;
        private SavedForm? siInfo;

        internal Enumerator(LinkedList<T> list)
        {
            this.list = list;
            version = list.version;
            node = list.head;
            current = default!;
            index = 0;
            siInfo = null;
        }

        /// <summary>An enumerator that is unusable until <see cref="OnDeserialization"/> restores the saved form.</summary>
        public Enumerator(SavedForm info)
        {
            list = null;
            node = null;
            version = 0;
            current = default!;
            index = 0;
            siInfo = info;
        }

        /// <summary>
        /// Does not check the position: it holds the default before the first MoveNext and keeps
        /// the last value after the end, where the non-generic Current throws.
        /// </summary>
        public readonly T Current => current;

        readonly object? IEnumerator.Current =>
            index == 0 || index == list!.count + 1 ? throw new InvalidOperationException("EnumOpCantHappen") : current;

        public bool MoveNext()
        {
            CheckVersion();
            if (node is null)
            {
                index = list!.count + 1;
                return false;
            }

            index++;
            current = node.item;
            node = node.next;
            // Reaching the head again means the last value was just taken; null makes the next
            // call return false instead of starting another round.
            if (ReferenceEquals(node, list!.head))
            {
                node = null;
            }

            return true;
        }

        public void Reset()
        {
            // Fails like MoveNext once the list has changed; a reset does not adopt the new
            // version.
            CheckVersion();
            current = default!;
            index = 0;
            node = list!.head;
        }

        public readonly void Dispose()
        {
        }

        public readonly void GetObjectData(SavedForm info)
        {
            ArgumentNullException.ThrowIfNull(info);
            info.AddValue(LinkedListName, list);
            info.AddValue(VersionName, version);
            info.AddValue(CurrentValueName, current);
            info.AddValue(IndexName, index);
        }

        public void OnDeserialization(object? sender)
        {
            if (list is not null)
            {
                return;
            }

            if (siInfo is null)
            {
                throw new SerializationException("InvalidOnDeser");
            }

            list = siInfo.GetValue<LinkedList<T>>(LinkedListName);
            version = siInfo.GetValue<int>(VersionName);
            current = siInfo.GetValue<T>(CurrentValueName);
            index = siInfo.GetValue<int>(IndexName);
            // The list may not be restored yet, and its head and count are needed below. Loading
            // it also brings back its saved version, which CheckVersion compares with this one.
            if (list.HasPendingSavedForm)
            {
                list.OnDeserialization(sender);
            }

            // The finished state is tested apart: in a list of three, index 4 would step past the
            // head and land on the second node.
            node = index == list.count + 1 ? null : NodeAt(list, index);
            siInfo = null;
        }

        // The node to yield after `steps` values, or null when the walk has come around to the start.
        private static LinkedListNode<T>? NodeAt(LinkedList<T> list, int steps)
        {
            var node = list.head;
            for (var i = 0; i < steps && node is not null; i++)
            {
                node = node.next;
            }

            // For A, B, C, 0 steps give A and 1 gives B; 3 come back to A, which becomes null
            // because all values were yielded.
            return steps != 0 && ReferenceEquals(node, list.head) ? null : node;
        }

        private readonly void CheckVersion()
        {
            if (version != list!.version)
            {
                throw new InvalidOperationException("EnumFailedVersion");
            }
        }
    }
}
