/*
 * Turns flat cheat items into a browsable tree and tells subscribers when it changes. Each list
 * from the provider goes through Rebuild, which discards all nodes and makes them again with
 * NodeAt, one per dotted segment. State that must survive this is kept as ids outside the nodes,
 * while the bookmark counters live in the nodes and are recounted. Only bookmarks are written to
 * the preferences. Most queries index the node dictionary directly, so an id without a current
 * node throws a KeyNotFoundException.
 */
using System.Reactive;
using System.Reactive.Linq;
using Platform.Reactive;
using Trn.Ost;
using Trn.Services;

namespace Trn.Cheats;

/// <summary>
/// The item lists of a provider as nodes, one per path segment, identified by the hash of their full path; the
/// navigation stack, the expanded and the bookmarked ids outlive every rebuild.
/// </summary>
public sealed class CheatViewTree : WithCompositeDisposable, ICheatViewTree
{
    public const string RootName = "root";
    public const string BookmarkedIdsPrefName = "bookmarkedIds";

    private readonly ICheatPrefs _prefs;
    private readonly ReactiveProperty<Unit> _changed = new(Unit.Default);
    private readonly Dictionary<int, Node> _nodes = new();
    private readonly Stack<int> _selectedIds = new();
    private readonly HashSet<int> _bookmarkedIds;
    private readonly HashSet<int> _expandedIds = new();

    public CheatViewTree(ICheatItemProvider itemProvider, ICheatPrefs prefs)
    {
        _prefs = prefs;
        rootNodeId = TextHash.Of(RootName);
        _changed.AddTo(this);
        _bookmarkedIds = new HashSet<int>(prefs.GetIntArray(BookmarkedIdsPrefName));
        _selectedIds.Push(rootNodeId);
        // The empty first list makes the root node exist before the provider emits. Subscribing
        // comes last because Rebuild reads the bookmarked ids.
        itemProvider.items.StartWith(Enumerable.Empty<ICheatItem>()).Subscribe(Rebuild).AddTo(this);
    }

    public IObservable<Unit> changed => _changed;

    public int rootNodeId { get; }

    public int selectedNodeId => _selectedIds.Peek();

    public bool CanBeBookmarked(int nodeId) => HasContent(nodeId);

    /// <summary>
    /// True also for a node with a bookmarked descendant at any depth, so a bookmark can be found
    /// from the root down.
    /// </summary>
    public bool IsBookmarked(int nodeId) => _bookmarkedIds.Contains(nodeId) || _nodes[nodeId].bookmarkedChildCounter > 0;

    public void SetBookmarked(int nodeId, bool value)
    {
        var node = _nodes[nodeId];
        if (node.content is null)
        {
            return;
        }

        // Add and Remove return false when nothing changed. Leaving here keeps the ancestors'
        // counters right: bookmarking a node twice counts it once.
        if (value ? !_bookmarkedIds.Add(nodeId) : !_bookmarkedIds.Remove(nodeId))
        {
            return;
        }

        CountInAncestors(node, value ? 1 : -1);
        _prefs.SetIntArray(BookmarkedIdsPrefName, _bookmarkedIds);
        Notify();
    }

    public void NavigateTo(int nodeId)
    {
        if (!_nodes.ContainsKey(nodeId))
        {
            throw new ArgumentException($"Invalid nodeId {nodeId}", nameof(nodeId));
        }

        // Selecting the current node again adds no entry, so one step back always leads to a
        // different node.
        if (nodeId == selectedNodeId)
        {
            return;
        }

        _selectedIds.Push(nodeId);
        Notify();
    }

    /// <summary>
    /// The root pushed by the constructor is never popped, so selectedNodeId always has an entry to
    /// peek at.
    /// </summary>
    public bool CanNavigateBack() => _selectedIds.Count > 1;

    public void NavigateBack()
    {
        if (!CanNavigateBack())
        {
            return;
        }

        _selectedIds.Pop();
        Notify();
    }

    public bool IsExpandable(int nodeId) => HasContent(nodeId);

    public bool IsExpanded(int nodeId) => _expandedIds.Contains(nodeId);

    public void SetExpanded(int nodeId, bool value)
    {
        if (value ? _expandedIds.Add(nodeId) : _expandedIds.Remove(nodeId))
        {
            Notify();
        }
    }

    public bool HasChildren(int nodeId) => _nodes[nodeId].children is { Count: > 0 };

    public IEnumerable<int> GetChildren(int nodeId) => _nodes[nodeId].children?.Select(static c => c.id) ?? [];

    public string GetName(int nodeId) => _nodes[nodeId].name;

    /// <summary>
    /// The parent's full path, including the root: "root.a" for "root.a.b", and empty for the root
    /// itself.
    /// </summary>
    public string GetPath(int nodeId) => _nodes[nodeId].parent?.fullPath ?? string.Empty;

    public string GetFullPath(int nodeId) => _nodes[nodeId].fullPath;

    public bool HasContent(int nodeId) => _nodes[nodeId].content is not null;

    public ICheatItem? GetContent(int nodeId) => _nodes[nodeId].content;

    private void Rebuild(IEnumerable<ICheatItem> items)
    {
        _nodes.Clear();
        foreach (var item in items)
        {
            var node = NodeAt(FullPath(item));
            // A node made only as an ancestor has no content yet, so an item may share its path
            // with a group, whichever comes first.
            if (node.content is { } existing)
            {
                throw new DuplicateCheatItemException(item, existing);
            }

            node.content = item;
        }

        // Makes the root when the list is empty; otherwise it finds the existing one.
        NodeAt(RootName);
        // The new nodes start at zero, so the counters are built up again. Ids without a node stay
        // in the set, and their bookmarks return with the item.
        foreach (var id in _bookmarkedIds)
        {
            if (_nodes.TryGetValue(id, out var node))
            {
                CountInAncestors(node, 1);
            }
        }

        Notify();
    }

    /// <summary>
    /// Path "" or "root" with name "x" gives "root.x"; path "a.b" gives "root.a.b.x". A dot inside
    /// a name starts a further segment too.
    /// </summary>
    private static string FullPath(ICheatItem item) =>
        item.path.Length == 0 || item.path == RootName ? RootName + "." + item.name : RootName + "." + item.path + "." + item.name;

    /// <summary>The node of the full path, made along the way with every missing ancestor.</summary>
    private Node NodeAt(string fullPath)
    {
        Node? parent = null;
        var end = -1;
        // For "root.a.b" the prefixes are "root", "root.a" and "root.a.b"; the last has no further
        // dot, so end is -1 and the loop stops.
        do
        {
            var start = end + 1;
            end = fullPath.IndexOf('.', start);
            var prefix = end < 0 ? fullPath : fullPath[..end];
            var id = TextHash.Of(prefix);
            if (!_nodes.TryGetValue(id, out var node))
            {
                node = new Node(id, prefix[start..], prefix, parent);
                _nodes.Add(id, node);
                if (parent is not null)
                {
                    (parent.children ??= new List<Node>()).Add(node);
                }
            }

            parent = node;
        }
        while (end >= 0);

        return parent!;
    }

    /// <summary>
    /// The node itself isn't counted: bookmarking "root.a.b" adds 1 to "root.a" and to "root".
    /// </summary>
    private static void CountInAncestors(Node node, int delta)
    {
        for (var ancestor = node.parent; ancestor is not null; ancestor = ancestor.parent)
        {
            ancestor.bookmarkedChildCounter += delta;
        }
    }

    /// <summary>
    /// The value is the same Unit each time, so a plain assignment would not count as a change.
    /// </summary>
    private void Notify() => _changed.SetValueAndForceNotify(Unit.Default);

    private sealed class Node(int id, string name, string fullPath, Node? parent)
    {
        public int id { get; } = id;

        public string name { get; } = name;

        public string fullPath { get; } = fullPath;

        public Node? parent { get; } = parent;

        public List<Node>? children { get; set; }

        public ICheatItem? content { get; set; }

        public int bookmarkedChildCounter { get; set; }
    }
}
