/*
 * Exercises the behaviour tree model from node definitions to ticks: building the hierarchy,
 * refusing broken definitions, pre-tick jobs, resets, saving and disposal. Most tests pass
 * definitions to Create, which builds a model without rules, then tick it and read statuses or
 * recorded calls. The recording protocol collects the saves reported to it, which tells a save
 * made through the protocol from one kept in the rules' state.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;
using Trn.BehaviourTree.Portable;
using static Game.Tests.Meta.BehaviourTree.TreeDefinitions;
using static Trn.BehaviourTree.Model.BehaviourTreeStatus;

namespace Game.Tests.Meta.BehaviourTree;

public sealed class BehaviourTreeModelTests
{
    private readonly RecordingProtocol protocol = new();

    /// <summary>
    /// The definitions are listed child before parent, so the hierarchy has to come from the parent
    /// references and the order values. The leaf's SUCCESS is inverted to FAILURE, which fails the
    /// sequence named later; first has no children and fails too, so the root selector ends in
    /// FAILURE.
    /// </summary>
    [Fact]
    public void TheBuilderHangsEachNodeUnderItsParentInOrder()
    {
        var root = Node<BehaviourTreeSelectorNodeRef>("root");
        var later = Node<BehaviourTreeSequenceNodeRef>("later", root, order: 2);
        var inverter = Node<BehaviourTreeInverterNodeRef>("inverter", later);
        IConfigNode[] nodes = [Node<BehaviourTreeAlwaysSuccessNodeRef>("leaf", inverter), inverter, later, Node<BehaviourTreeSelectorNodeRef>("first", root, order: 1), root];

        using var model = Create(nodes);

        Assert.Equal("root", model.tree!.id);
        Assert.Equal(["first", "later"], model.tree.children.Select(child => child.id));
        // The count leaves out the node it is asked about: first, later, inverter and leaf make 4.
        Assert.Equal(4, BehaviourTreeBuilder.GetChildrenCountRecursive(model.tree));
        model.Tick();
        Assert.Equal(FAILURE, model.tree.status);
        Assert.Equal(FAILURE, model.tree.children[1].status);
        Assert.Equal(SUCCESS, model.tree.children[1].children[0].children[0].status);
    }

    /// <summary>
    /// An empty list is accepted and leaves the tree null. Tick then returns without running even
    /// the pre-tick jobs.
    /// </summary>
    [Fact]
    public void DefinitionsWithoutANodeGiveAModelThatTicksNothing()
    {
        using var model = Create([]);
        var preTicks = 0;
        model.OnPreTick(() => preTicks++);

        model.Tick();

        Assert.Null(model.tree);
        Assert.Equal(0, preTicks);
    }

    /// <summary>
    /// The key selects the definitions in Broken, and the value is the full message expected from
    /// building them.
    /// </summary>
    public static TheoryData<string, string> BuildFaults => new()
    {
        { "two roots", "BehaviourTreeBuilder >> multiple utmost-root nodes not supported" },
        { "no factory", "BehaviourTreeBuilder >> Failed to find behaviour tree node factory for node with id 'plain'" },
        { "unreachable", "BehaviourTreeConfigReader.ImportFrom() >> behaviour tree for rules building failed" },
        { "reset without target", "BehaviourTreeBuilder >> RESET node with id 'reset' has no reset target" },
    };

    [Theory]
    [MemberData(nameof(BuildFaults))]
    public void BrokenDefinitionsFailTheBuild(string fault, string message)
    {
        Assert.Equal(message, Assert.Throws<BehaviourTreeException>(() => Create(Broken(fault))).Message);
    }

    /// <summary>
    /// The child's parent is neither in the list nor in the same tree, so the build fails on the id
    /// lookup and not with a BehaviourTreeException.
    /// </summary>
    [Fact]
    public void AParentOutsideTheDefinitionsIsAMissingKey()
    {
        var foreign = Node<BehaviourTreeSequenceNodeRef>("foreign", treeId: "Other");

        Assert.Throws<KeyNotFoundException>(() => Create([Node<BehaviourTreeSequenceNodeRef>("child", foreign)]));
    }

    /// <summary>
    /// The root's observer hears changes of status and not ticks. The second tick repeats the
    /// root's status, so it adds just the remaining job and the list ends with "first".
    /// </summary>
    [Fact]
    public void PreTickJobsRunInOrderBeforeTheRoot()
    {
        using var model = Create([Node<BehaviourTreeSequenceNodeRef>("root")]);
        var calls = new List<string>();
        model.tree!.OnStatusChanged(_ => calls.Add("root"));
        model.OnPreTick(() => calls.Add("first"));
        var second = model.OnPreTick(() => calls.Add("second"));

        model.Tick();
        second.Dispose();
        model.Tick();

        Assert.Equal(["first", "second", "root", "first"], calls);
        Assert.Throws<AlreadyDisposedException>(second.Dispose);
    }

    /// <summary>
    /// The order values matter: the reset must run after the latch within the same tick. Two
    /// changes per tick over two ticks give the expected 4, and the node ends without a status.
    /// </summary>
    [Fact]
    public void AResetNodeClearsItsTargetSoTheLatchOpensAgain()
    {
        var root = Node<BehaviourTreeSequenceNodeRef>("root");
        var until = Node<BehaviourTreeUntilSuccessedNodeRef>("until", root, order: 0);
        var leaf = Node<BehaviourTreeAlwaysSuccessNodeRef>("leaf", until);
        var reset = Node<BehaviourTreeResetNodeRef>("reset", root, order: 1);
        reset.resetNodeRef = until;
        using var model = Create([root, until, leaf, reset]);
        var untilNode = model.tree!.children[0];
        var changes = 0;
        untilNode.OnStatusChanged(_ => changes++);

        model.Tick();
        model.Tick();

        // Each tick: the latch records SUCCESS, then the RESET clears it again.
        Assert.Equal(4, changes);
        Assert.False(untilNode.hasStatus);
    }

    /// <summary>
    /// A target outside the tree passes the build, because the id is looked up when the reset node
    /// ticks. A reset with no target at all is refused earlier, during the build.
    /// </summary>
    [Fact]
    public void ResettingAnUnknownIdIsAMissingKeyAtTheResetsTick()
    {
        var root = Node<BehaviourTreeResetNodeRef>("root");
        root.resetNodeRef = Node<BehaviourTreeSequenceNodeRef>("elsewhere", treeId: "Other");
        using var model = Create([root]);

        Assert.Throws<KeyNotFoundException>(model.Tick);
    }

    /// <summary>
    /// The gate latches on the first tick, so the second reports nothing more and the protocol
    /// holds one entry. IsSaved stays false, since without rules there is no state to record the
    /// save in.
    /// </summary>
    [Fact]
    public void WithoutRulesASavableNodeOnlyReportsItsSaveToTheProtocol()
    {
        var root = Node<BehaviourTreeUntilSuccessedNodeRef>("gate");
        root.isSavable = true;
        using var model = Create([root, Node<BehaviourTreeAlwaysSuccessNodeRef>("leaf", root)]);

        model.Tick();
        model.Tick();

        Assert.False(model.IsSaved("gate"));
        Assert.Equal(["gate"], protocol.Saved);
    }

    /// <summary>
    /// The save is recorded before the model is built, so the gate starts with SUCCESS and does not
    /// tick its child.
    /// </summary>
    [Fact]
    public void WithRulesSavesAreRecordedAndASavedNodeStartsLatched()
    {
        var root = Node<BehaviourTreeUntilSuccessedNodeRef>("gate");
        root.isSavable = true;
        IConfigNode[] nodes = [root, Node<BehaviourTreeInverterNodeRef>("leaf", root)];
        var state = new BehaviourTreeState();
        var rules = new BehaviourTreeRules(nodes, state);
        rules.Save(root);

        using var model = new BehaviourTreeModel(rules, protocol, nodes, BehaviourTreeFactories.Create([]));
        model.Tick();

        Assert.True(model.IsSaved("gate"));
        Assert.Equal(SUCCESS, model.tree!.status);
        // A tick time still at its minimum value proves that the child was not ticked.
        Assert.Equal(DateTime.MinValue, model.tree.children[0].tickDateTime);
        // The node is already saved, so the rules refuse a second save with code 2.
        Assert.Equal("CanSaveBehaviourTree error code: 2", Assert.Throws<BehaviourTreeRuleException>(() => model.Save("gate")).Message);
        Assert.Empty(protocol.Saved);
    }

    [Fact]
    public void DisposingAModelWithATreeTwiceFails()
    {
        var model = Create([Node<BehaviourTreeSequenceNodeRef>("root")]);
        model.Dispose();

        Assert.Equal("Already disposed", Assert.Throws<AlreadyDisposedException>(model.Dispose).Message);
    }

    /// <summary>
    /// Passes null for the rules, so saves go to the protocol; a test that needs recorded saves
    /// builds its model itself.
    /// </summary>
    private BehaviourTreeModel Create(IConfigNode[] nodes) => new(null, protocol, nodes, BehaviourTreeFactories.Create([]));

    /// <summary>
    /// Yields the smallest definitions that trigger each fault. The default branch serves "reset
    /// without target" and would also take a misspelled name.
    /// </summary>
    private static IConfigNode[] Broken(string fault)
    {
        switch (fault)
        {
            case "two roots":
                return [Node<BehaviourTreeSequenceNodeRef>("a"), Node<BehaviourTreeSequenceNodeRef>("b")];
            case "no factory":
                return [Node<BehaviourTreeNodeRef>("plain")];
            case "unreachable":
                var a = Node<BehaviourTreeSequenceNodeRef>("a");
                var b = Node<BehaviourTreeSequenceNodeRef>("b", a);
                // a and b become each other's parent, so neither hangs under root. The separate
                // root is needed for the build to get far enough to notice that two of the three
                // nodes are unreachable.
                a.parrentRef = b;
                return [Node<BehaviourTreeSequenceNodeRef>("root"), a, b];
            default:
                return [Node<BehaviourTreeResetNodeRef>("reset")];
        }
    }
}
