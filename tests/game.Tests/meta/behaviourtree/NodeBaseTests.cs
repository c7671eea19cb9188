/*
 * Checks what the tree nodes share, whatever their kind: status notifications, the tokens that end
 * them, the order of children and disposal. A scripted node returns a chosen answer, so a test
 * controls when the status changes.
 */
using Trn.BehaviourTree.Model;
using Trn.BehaviourTree.Model.Nodes;
using static Trn.BehaviourTree.Model.BehaviourTreeStatus;

namespace Game.Tests.Meta.BehaviourTree;

public sealed class NodeBaseTests
{
    /// <summary>
    /// Six calls produce four notifications, because repeating a tick with the same answer or a
    /// reset changes nothing. A reset clears hasStatus but leaves the old value in status, hence
    /// the pair (false, SUCCESS).
    /// </summary>
    [Fact]
    public void ObserversHearAChangeOnceAndAgainAfterAReset()
    {
        var node = new ScriptedNode(SUCCESS);
        var heard = new List<(bool, BehaviourTreeStatus)>();
        using var token = node.OnStatusChanged(n => heard.Add((n.hasStatus, n.status)));

        node.Tick();
        node.Tick();
        node.ResetStatus();
        node.ResetStatus();
        node.Tick();
        node.Answer = FAILURE;
        node.Tick();

        Assert.Equal([(true, SUCCESS), (false, SUCCESS), (true, SUCCESS), (true, FAILURE)], heard);
        Assert.NotEqual(DateTime.MinValue, node.tickDateTime);
    }

    [Fact]
    public void ADisposedTokenHearsNothingAndCannotBeDisposedAgain()
    {
        var node = new ScriptedNode();
        var heard = 0;
        var token = node.OnStatusChanged(_ => heard++);

        token.Dispose();
        node.Tick();

        Assert.Equal(0, heard);
        Assert.Equal("Already disposed", Assert.Throws<AlreadyDisposedException>(token.Dispose).Message);
    }

    /// <summary>
    /// After the additions the order is c, a, b, e, d. Removing the last child drops d, and a, b
    /// and e, all of order 1, stay as they were inserted.
    /// </summary>
    [Fact]
    public void ChildrenAreOrderedByOrderAndEqualOrdersKeepTheirInsertionOrder()
    {
        var parent = new Sequence("p", 0);
        foreach (var (id, order) in new[] { ("a", 1), ("b", 1), ("c", 0), ("d", 2), ("e", 1) })
        {
            parent.AddChild(new ScriptedNode(id: id, order: order));
        }

        parent.RemoveChild(parent.children[^1]);

        Assert.Equal(["c", "a", "b", "e"], parent.children.Select(child => child.id));
    }

    /// <summary>
    /// Disposal travels from root through middle to leaf, so disposing the leaf directly afterwards
    /// counts as its second time and throws.
    /// </summary>
    [Fact]
    public void DisposingANodeDisposesItsSubtreeOnceAndASecondDisposeFails()
    {
        var root = new Sequence("root", 0);
        var middle = new Sequence("middle", 0);
        var leaf = new ScriptedNode();
        root.AddChild(middle);
        middle.AddChild(leaf);

        root.Dispose();

        Assert.Throws<AlreadyDisposedException>(leaf.Dispose);
        Assert.Equal("Already disposed", Assert.Throws<AlreadyDisposedException>(root.Dispose).Message);
    }
}
