/*
 * Tests which behaviour tree nodes may be saved and how saved ones are remembered. The rules get a
 * list of known nodes and a state holding the saved ids; Save adds an id to it, and CanSave and
 * IsSaved consult it. The helpers at the end build the rules and turn a case name into a node.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.Behaviour;

public sealed class BehaviourTreeRulesTests
{
    /// <summary>
    /// Both nodes are shared by the tests, which works because saving writes to the state and not
    /// to the node.
    /// </summary>
    private static readonly BehaviourTreeUntilSuccessedNodeRef Saved = Savable("saved", true);
    private static readonly BehaviourTreeUntilSuccessedNodeRef Fresh = Savable("fresh", true);

    public static TheoryData<string, int> Checks => new()
    {
        { "missing", CanSaveBehaviourTreeCheckFlags.NullReference },
        { "saved", CanSaveBehaviourTreeCheckFlags.AlreadySaved },
        { "not an until-successed node", CanSaveBehaviourTreeCheckFlags.NotSavable },
        { "not marked savable", CanSaveBehaviourTreeCheckFlags.NotSavable },
        { "savable with an empty id", CanSaveBehaviourTreeCheckFlags.EmptyId },
        { "fresh", CanSaveBehaviourTreeCheckFlags.NoError },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void CanSaveGivesTheFirstReasonThatRefuses(string node, int expected)
    {
        Assert.Equal(expected, Rules().CanSave(Definition(node)));
    }

    [Fact]
    public void OnlySavableNodesCountAsSaved()
    {
        // It has the same id as the saved node but is a sequence node, so a matching id alone does
        // not make it saved.
        var plain = new BehaviourTreeSequenceNodeRef { id = new EntityRefId("saved") };
        var rules = Rules();

        Assert.True(rules.IsSaved(Saved));
        Assert.False(rules.IsSaved(plain));
        Assert.False(rules.IsSaved(null));
        Assert.Same(Fresh, rules.GetNodeById("fresh"));
        Assert.Null(rules.GetNodeById("other"));
    }

    [Fact]
    public void SavingTwiceIsRefusedWithCodeTwoAndKeepsOneId()
    {
        var state = new BehaviourTreeState();
        var rules = new BehaviourTreeRules([Fresh], state);

        rules.Save(Fresh);
        // The first call put "fresh" into the state, so the second is refused before it can add
        // the id again.
        var error = Assert.Throws<BehaviourTreeRuleException>(() => rules.Save(Fresh));

        Assert.Equal("CanSaveBehaviourTree error code: 2", error.Message);
        Assert.Equal(["fresh"], state.ids);
    }

    private static BehaviourTreeRules Rules() => new([Saved, Fresh], new BehaviourTreeState { ids = ["saved"] });

    /// <summary>
    /// A name not listed falls to the last arm and yields a savable node with an empty id, so a new
    /// case needs its own arm.
    /// </summary>
    private static BehaviourTreeNodeRef? Definition(string name) => name switch
    {
        "missing" => null,
        "saved" => Saved,
        "fresh" => Fresh,
        "not an until-successed node" => new BehaviourTreeSequenceNodeRef { id = new EntityRefId("x") },
        "not marked savable" => Savable("x", false),
        _ => Savable("", true),
    };

    private static BehaviourTreeUntilSuccessedNodeRef Savable(string id, bool savable) => new() { id = new EntityRefId(id), isSavable = savable };
}
