using Trn.BehaviourTree.Model;

namespace Game.Tests.Meta.BehaviourTree;

/// <summary>A leaf that answers the status it is given and counts its ticks.</summary>
public sealed class ScriptedNode(BehaviourTreeStatus answer = BehaviourTreeStatus.SUCCESS, string id = "leaf", int order = 0) : NodeBase(id, order)
{
    public BehaviourTreeStatus Answer { get; set; } = answer;

    public int Ticks { get; private set; }

    public override string type => "TEST";

    protected override BehaviourTreeStatus TickImpl()
    {
        Ticks++;
        return Answer;
    }
}
