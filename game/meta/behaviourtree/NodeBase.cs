/*
 * Holds the state shared by the node kinds and wraps their tick logic. Tick stamps the time, calls
 * the subclass's TickImpl, records the answer and tells the observers only when it differs from
 * the recorded one. ResetStatus drops the record, so the next tick notifies even when the answer
 * is the same as before. Dispose ends the subtree first, then the owned subscriptions and the
 * observer list.
 */
namespace Trn.BehaviourTree.Model;

/// <summary>What every node kind shares: identity, ordered children, the recorded status and its observers.</summary>
public abstract class NodeBase : INode
{
    private readonly List<INode> _children = new();
    private readonly List<HandlerToken<Action<INode>>> _onStatusChangedHandlers = new();
    private readonly List<IDisposable> _disposables = new();
    private bool _isDisposed;

    protected NodeBase(string id, int order)
    {
        this.id = id;
        this.order = order;
    }

    public string id { get; }

    public int order { get; }

    public abstract string type { get; }

    public bool hasStatus { get; private set; }

    public BehaviourTreeStatus status { get; private set; }

    public IReadOnlyList<INode> children => _children;

    public DateTime tickDateTime { get; private set; } = DateTime.MinValue;

    /// <summary>The children as a list, for the kinds that walk them on every tick.</summary>
    protected List<INode> ChildList => _children;

    public void AddChild(INode child)
    {
        // Looks for the first sibling with a greater order, so equal orders keep their order of
        // arrival: adding 2 to 1, 2, 3 finds index 2 and lands after the existing 2.
        var index = _children.FindIndex(existing => existing.order > child.order);
        _children.Insert(index < 0 ? _children.Count : index, child);
    }

    public void RemoveChild(INode child) => _children.Remove(child);

    public BehaviourTreeStatus Tick()
    {
        tickDateTime = DateTime.Now;
        var result = TickImpl();
        // A reset leaves the old value in status, so hasStatus must be tested as well.
        if (hasStatus && result == status)
        {
            return result;
        }

        status = result;
        hasStatus = true;
        NotifyStatusChanged();
        return status;
    }

    public void ResetStatus()
    {
        if (!hasStatus)
        {
            return;
        }

        hasStatus = false;
        NotifyStatusChanged();
    }

    public IDisposable OnStatusChanged(Action<INode> job) => new HandlerToken<Action<INode>>(job, _onStatusChangedHandlers);

    /// <summary>Disposes the subtree, then the owned disposables; a second call fails.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            throw new AlreadyDisposedException();
        }

        // A child must not be disposed on its own while still attached: a NodeBase child throws on
        // its second Dispose, which would end this loop early.
        foreach (var child in _children)
        {
            child.Dispose();
        }

        foreach (var disposable in _disposables)
        {
            disposable.Dispose();
        }

        _disposables.Clear();
        _onStatusChangedHandlers.Clear();
        _isDisposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>Takes ownership of a subscription that ends with the node.</summary>
    protected void Own(IDisposable disposable) => _disposables.Add(disposable);

    protected abstract BehaviourTreeStatus TickImpl();

    private void NotifyStatusChanged()
    {
        // Walks by index because a job may register or dispose a token meanwhile, and a foreach
        // would then throw.
        for (var i = 0; i < _onStatusChangedHandlers.Count; i++)
        {
            _onStatusChangedHandlers[i].Job(this);
        }
    }
}
