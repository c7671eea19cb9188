using BenchmarkDotNet.Attributes;
using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;
using Trn.BehaviourTree.Portable;
using Trn.Reference;

namespace Bench.Meta;

/// <summary>
/// One tick of a built tree of 1,021 structural nodes (sequences, selectors, inverters) that visits every node,
/// against a plain recursive walk over the same node objects reading the clock once per node. Goals: no allocation
/// per tick and a ratio of at most 3.
/// </summary>
[MemoryDiagnoser]
public class BehaviourTreeTickBenchmark
{
    private BehaviourTreeModel _model = null!;

    [GlobalSetup]
    public void Setup()
    {
        _model = new BehaviourTreeModel(null, null, Definitions(blocks: 10, items: 10, leaves: 8), BehaviourTreeFactories.Create([]));
    }

    [GlobalCleanup]
    public void Cleanup() => _model.Dispose();

    [Benchmark(Baseline = true)]
    public long PlainWalk() => Walk(_model.tree!);

    [Benchmark]
    public void Tick() => _model.Tick();

    private static long Walk(INode node)
    {
        var result = DateTime.Now.Ticks;
        var children = node.children;
        for (var i = 0; i < children.Count; i++)
        {
            result ^= Walk(children[i]);
        }

        return result;
    }

    // root sequence > blocks of inverter > selector > items of inverter > sequence > empty sequences: every selector
    // sees only failures and every sequence only successes, so each tick reaches every node.
    private static List<IConfigNode> Definitions(int blocks, int items, int leaves)
    {
        var nodes = new List<IConfigNode>();
        var root = Add<BehaviourTreeSequenceNodeRef>(nodes, null);
        for (var b = 0; b < blocks; b++)
        {
            var selector = Add<BehaviourTreeSelectorNodeRef>(nodes, Add<BehaviourTreeInverterNodeRef>(nodes, root));
            for (var i = 0; i < items; i++)
            {
                var sequence = Add<BehaviourTreeSequenceNodeRef>(nodes, Add<BehaviourTreeInverterNodeRef>(nodes, selector));
                for (var l = 0; l < leaves; l++)
                {
                    Add<BehaviourTreeSequenceNodeRef>(nodes, sequence);
                }
            }
        }

        return nodes;
    }

    private static T Add<T>(List<IConfigNode> nodes, BehaviourTreeNodeRef? parent)
        where T : BehaviourTreeNodeRef, new()
    {
        var node = new T { id = new EntityRefId("n" + nodes.Count), parrentRef = parent, order = nodes.Count, treeId = "Meta" };
        nodes.Add(node);
        return node;
    }
}
