/*
 * Covers how behaviour tree node entities present themselves through the read interfaces
 * IConfigNode and IConfigNodeSavable. Ids and flags are checked on nodes built in memory, while
 * parents and links need a round trip through a file, where loading resolves them to stored
 * objects.
 */
using Game.Tests.Fixtures;
using Game.Tests.ReferenceData;
using Orn.Portable.Reference;
using Trn.BehaviourTree.Portable;
using Trn.Reference;

namespace Game.Tests.Design.Meta;

public class BehaviourTreeNodeTests
{
    [Theory]
    [InlineData("a.B")]
    [InlineData("Meta.Root.x")]
    [InlineData("")]
    public void TheNodeIdIsTheIdTextUnchanged(string id)
    {
        // An empty id text must come back as empty text; only a missing id gives null, as the next
        // test shows.
        IConfigNode node = new BehaviourTreeSelectorNodeRef { id = new EntityRefId(id) };

        Assert.Equal(id, node.nodeId);
    }

    [Fact]
    public void ANodeWithoutIdHasNoNodeId()
    {
        Assert.Null(((IConfigNode)new BehaviourTreeSequenceNodeRef()).nodeId);
    }

    [Fact]
    public void TheReadInterfaceAnswersTheLoadedFieldsAndAParentOfMinusOneIsNone()
    {
        var flow = new DesignFixture().Flow;
        // The reset node has the root as parent and links to the wait node, so the three are
        // written together for both to resolve.
        var store = ReferenceFiles.Load(ReferenceFiles.Write(flow.TreeRoot, flow.WaitForMenu, flow.ResetWait));

        IConfigNode root = store.Get<BehaviourTreeNodeRef>(flow.TreeRoot.id);
        IConfigNode reset = store.Get<BehaviourTreeNodeRef>(flow.ResetWait.id);

        Assert.Null(root.parrentNode);
        Assert.Same(root, reset.parrentNode);
        Assert.Equal(("Meta", "meta.resetWait", 2), (reset.treeId, reset.nodeId, reset.order));
        Assert.Same(store.Get<EntityRef>(flow.WaitForMenu.id), ((BehaviourTreeResetNodeRef)reset).resetNodeRef);
    }

    [Fact]
    public void OnlyTheUntilSuccessedNodesAreSavable()
    {
        var kinds = typeof(BehaviourTreeNodeRef).Assembly.GetTypes().Where(typeof(BehaviourTreeNodeRef).IsAssignableFrom).ToList();

        // The ten include BehaviourTreeNodeRef itself, so a new node class changes this number.
        Assert.Equal(10, kinds.Count);
        Assert.All(kinds, kind => Assert.True(typeof(IConfigNode).IsAssignableFrom(kind)));
        Assert.Equal([typeof(BehaviourTreeUntilSuccessedNodeRef)], kinds.Where(typeof(IConfigNodeSavable).IsAssignableFrom));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSavableFlagIsTheStoredOne(bool isSavable)
    {
        IConfigNodeSavable node = new BehaviourTreeUntilSuccessedNodeRef { isSavable = isSavable };

        Assert.Equal(isSavable, node.isSavable);
    }
}
