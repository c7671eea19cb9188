using Trn.BehaviourTree.Portable;
using Trn.Threading;

namespace Trn.BehaviourTree.Model;

/// <summary>Owns the tree built from the definitions, ticks it and routes saved progress to the rules and the protocol.</summary>
public sealed class BehaviourTreeModel : IBehaviourTreeModel
{
    private readonly Dictionary<string, INode> _id2NodeMap;
    private readonly IBehaviourTreeProtocol? _dataSaverProtocol;
    private readonly IBehaviourTreeRules? _treeRules;
    private readonly List<HandlerToken<Action>> _onPreTickHandlers = new();

    public BehaviourTreeModel(IBehaviourTreeRules? treeRules, IBehaviourTreeProtocol? dataSaverProtocol, IEnumerable<IConfigNode> confNodes, INodeFactory[] factories)
    {
        _dataSaverProtocol = dataSaverProtocol;
        _treeRules = treeRules;
        (tree, _id2NodeMap) = BehaviourTreeBuilder.Build(this, confNodes, factories);
    }

    public INode? tree { get; }

    public IDisposable OnPreTick(Action job) => new HandlerToken<Action>(job, _onPreTickHandlers);

    public void Tick()
    {
        if (tree is null)
        {
            return;
        }

        for (var i = 0; i < _onPreTickHandlers.Count; i++)
        {
            _onPreTickHandlers[i].Job();
        }

        tree.Tick();
    }

    public void Save(string nodeId)
    {
        _treeRules?.Save(_treeRules.GetNodeById(nodeId));
        // The reply is not awaited: a failed save reaches the main thread as an unhandled failure.
        _dataSaverProtocol?.SaveBehaviourTree(nodeId).Await(CancellationToken.None);
    }

    public bool IsSaved(string nodeId) => _treeRules is not null && _treeRules.IsSaved(_treeRules.GetNodeById(nodeId));

    public void Reset(string nodeId) => _id2NodeMap[nodeId].ResetStatus();

    public void Dispose()
    {
        tree?.Dispose();
        _onPreTickHandlers.Clear();
    }
}
