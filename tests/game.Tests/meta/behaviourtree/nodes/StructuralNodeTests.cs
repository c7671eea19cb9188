/*
 * Checks how the composite, decorator and action nodes derive their status from their children.
 * Attach hangs ScriptedNode leaves with fixed answers under the node in question; the test then
 * ticks that node and compares its status and the leaves' tick counts, which show which children
 * were reached. Nodes that save or reset are given a RecordingTreeModel, which keeps the ids they
 * pass to it and can refuse saves or report a node as saved already.
 */
using Trn.BehaviourTree.Model;
using Trn.BehaviourTree.Model.Nodes;
using static Trn.BehaviourTree.Model.BehaviourTreeStatus;

namespace Game.Tests.Meta.BehaviourTree.Nodes;

public sealed class StructuralNodeTests
{
    /// <summary>
    /// The columns are the node type, the children's answers, the expected status and the number of
    /// children ticked. For example, a SEQUENCE over SUCCESS, RUNNING, FAILURE stops at RUNNING
    /// after 2 ticks, and the third leaf is not reached. With no children a sequence succeeds and a
    /// selector fails.
    /// </summary>
    public static TheoryData<string, BehaviourTreeStatus[], BehaviourTreeStatus, int> Composites => new()
    {
        { "SEQUENCE", [], SUCCESS, 0 },
        { "SELECTOR", [], FAILURE, 0 },
        { "SEQUENCE", [SUCCESS, SUCCESS], SUCCESS, 2 },
        { "SEQUENCE", [SUCCESS, RUNNING, FAILURE], RUNNING, 2 },
        { "SEQUENCE", [FAILURE, SUCCESS], FAILURE, 1 },
        { "SELECTOR", [FAILURE, FAILURE], FAILURE, 2 },
        { "SELECTOR", [FAILURE, SUCCESS, FAILURE], SUCCESS, 2 },
        { "SELECTOR", [RUNNING, SUCCESS], RUNNING, 1 },
    };

    [Theory]
    [MemberData(nameof(Composites))]
    public void CompositesStopAtTheFirstChildThatBreaksTheirRule(string kind, BehaviourTreeStatus[] answers, BehaviourTreeStatus expected, int ticked)
    {
        NodeBase node = kind == "SEQUENCE" ? new Sequence("n", 0) : new Selector("n", 0);
        var leaves = Attach(node, answers);

        Assert.Equal(expected, node.Tick());
        Assert.Equal(ticked, leaves.Sum(leaf => leaf.Ticks));
        Assert.Equal(kind, node.type);
    }

    /// <summary>
    /// The first two columns are the thresholds to succeed and to fail, and zero switches a
    /// threshold off: 0, 0 over one SUCCESS and one FAILURE stays RUNNING. Success is decided
    /// first, so 1, 1 over the same pair succeeds. When the children all agree their status wins
    /// even if the threshold is out of reach, as 5, 5 over two failures shows.
    /// </summary>
    public static TheoryData<int, int, BehaviourTreeStatus[], BehaviourTreeStatus> Parallels => new()
    {
        { 0, 0, [], SUCCESS },
        { 0, 0, [SUCCESS, FAILURE], RUNNING },
        { 1, 0, [SUCCESS, FAILURE], SUCCESS },
        { 0, 1, [SUCCESS, FAILURE], FAILURE },
        { 1, 1, [SUCCESS, FAILURE], SUCCESS },
        { 5, 5, [FAILURE, FAILURE], FAILURE },
        { 0, 0, [SUCCESS, SUCCESS], SUCCESS },
        { 2, 0, [SUCCESS, RUNNING, SUCCESS], SUCCESS },
    };

    [Theory]
    [MemberData(nameof(Parallels))]
    public void AParallelTicksEveryChildAndDecidesByItsThresholds(int toSucceed, int toFail, BehaviourTreeStatus[] answers, BehaviourTreeStatus expected)
    {
        // The full name is needed because Parallel alone would clash with
        // System.Threading.Tasks.Parallel.
        var node = new Trn.BehaviourTree.Model.Nodes.Parallel("p", 0, toSucceed, toFail);
        var leaves = Attach(node, answers);

        Assert.Equal(expected, node.Tick());
        Assert.All(leaves, leaf => Assert.Equal(1, leaf.Ticks));
    }

    [Fact]
    public void ASequenceWithARunningChildStartsAgainFromItsFirstChild()
    {
        var sequence = new Sequence("s", 0);
        var leaves = Attach(sequence, [SUCCESS, RUNNING]);

        // The first tick ends at the running second child. The sequence keeps no position, so the
        // second tick runs the first child again and both counts reach 2.
        sequence.Tick();
        sequence.Tick();

        Assert.Equal(2, leaves[0].Ticks);
        Assert.Equal(2, leaves[1].Ticks);
    }

    [Theory]
    [InlineData(SUCCESS, FAILURE)]
    [InlineData(FAILURE, SUCCESS)]
    [InlineData(RUNNING, RUNNING)]
    public void AnInverterSwapsSuccessAndFailure(BehaviourTreeStatus child, BehaviourTreeStatus expected)
    {
        var inverter = new Inverter("i", 0);
        Attach(inverter, [child]);

        Assert.Equal(expected, inverter.Tick());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void DecoratorsWithoutExactlyOneChildFailWhenTicked(int children)
    {
        var model = new RecordingTreeModel();
        NodeBase[] decorators = [new Inverter("i", 0), new UntilSuccessed("u", 0, model, isSavable: false)];
        foreach (var decorator in decorators)
        {
            Attach(decorator, Enumerable.Repeat(SUCCESS, children).ToArray());
        }

        Assert.Equal("Inverter must have one and only one child node!", Assert.Throws<BehaviourTreeException>(() => decorators[0].Tick()).Message);
        Assert.Equal("UntilSuccessedNode must have ONE child node!", Assert.Throws<BehaviourTreeException>(() => decorators[1].Tick()).Message);
        // A tick that throws must not leave a status behind, or the node would look as if it had
        // been evaluated.
        Assert.All(decorators, decorator => Assert.False(decorator.hasStatus));
    }

    [Fact]
    public void AlwaysSuccessNeverTicksItsChildren()
    {
        var node = new AlwaysSuccess("a", 0);
        var leaves = Attach(node, [FAILURE, RUNNING]);

        Assert.Equal(SUCCESS, node.Tick());
        Assert.All(leaves, leaf => Assert.Equal(0, leaf.Ticks));
    }

    [Fact]
    public void UntilSuccessedLatchesTheFirstSuccessUntilItsStatusIsReset()
    {
        var node = new UntilSuccessed("u", 0, new RecordingTreeModel(), isSavable: false);
        var child = Attach(node, [FAILURE])[0];

        Assert.Equal(FAILURE, node.Tick());
        child.Answer = SUCCESS;
        Assert.Equal(SUCCESS, node.Tick());
        // The child would now fail, but the node still answers SUCCESS without asking it, so the
        // count stays at 2 until ResetStatus clears the latch.
        child.Answer = FAILURE;
        Assert.Equal(SUCCESS, node.Tick());
        Assert.Equal(2, child.Ticks);

        node.ResetStatus();
        Assert.Equal(FAILURE, node.Tick());
        Assert.Equal(3, child.Ticks);
    }

    [Fact]
    public void ASavableUntilSuccessedSavesOnceAndAnswersFromTheSaveEvenAfterAReset()
    {
        var model = new RecordingTreeModel();
        var node = new UntilSuccessed("u", 0, model, isSavable: true);
        var child = Attach(node, [SUCCESS])[0];

        node.Tick();
        // Unlike in the unsavable case, the reset does not bring the child back into play. The
        // model's IsSaved reads only AlreadySaved, which Save does not fill, so the node itself
        // has to remember that it saved.
        node.ResetStatus();
        node.Tick();

        Assert.Equal(["u"], model.Saved);
        Assert.Equal(1, child.Ticks);
    }

    [Fact]
    public void AFailedSaveLeavesTheNodeUnsavedAndItTriesAgainOnTheNextTick()
    {
        // The counter is compared and then lowered, so with 1 the first save throws and the second
        // goes through. The model notes the id before it throws, which is why Saved ends with "u"
        // twice.
        var model = new RecordingTreeModel { FailSaves = 1 };
        var node = new UntilSuccessed("u", 0, model, isSavable: true);
        Attach(node, [SUCCESS]);

        Assert.Throws<InvalidOperationException>(() => node.Tick());
        Assert.False(node.hasStatus);
        Assert.Equal(SUCCESS, node.Tick());
        Assert.Equal(["u", "u"], model.Saved);
    }

    [Fact]
    public void ANodeSavedBeforeSucceedsWithoutTickingItsChild()
    {
        // The initializer adds "u" to the model's existing set, so IsSaved is true from the start;
        // the node must then neither tick its failing child nor save a second time.
        var model = new RecordingTreeModel { AlreadySaved = { "u" } };
        var node = new UntilSuccessed("u", 0, model, isSavable: true);
        var child = Attach(node, [FAILURE])[0];

        Assert.Equal(SUCCESS, node.Tick());
        Assert.Equal(0, child.Ticks);
        Assert.Empty(model.Saved);
    }

    [Fact]
    public void ResetAsksTheModelToResetItsTarget()
    {
        var model = new RecordingTreeModel();

        // The id passed on is the target's, not the node's own "r".
        Assert.Equal(SUCCESS, new Reset("r", 0, model, "target").Tick());
        Assert.Equal(["target"], model.Resets);
    }

    /// <summary>
    /// Gives the leaves rising order values that match the answers, and returns them in that order
    /// so that a test can index them by position.
    /// </summary>
    private static ScriptedNode[] Attach(NodeBase parent, BehaviourTreeStatus[] answers)
    {
        var leaves = answers.Select((answer, i) => new ScriptedNode(answer, "leaf" + i, i)).ToArray();
        foreach (var leaf in leaves)
        {
            parent.AddChild(leaf);
        }

        return leaves;
    }
}
