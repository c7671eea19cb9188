using Trn.Ost.Portable;

namespace Trn.BehaviourTree.Portable;

/// <summary>A refused behaviour-tree rule: the context, " error code: " and the code.</summary>
public sealed class BehaviourTreeRuleException : RuleException
{
    public BehaviourTreeRuleException(string context, int errorCode)
        : base(context, errorCode)
    {
    }

    public BehaviourTreeRuleException(string context, int errorCode, string info)
        : base(context, errorCode, info)
    {
    }

    public BehaviourTreeRuleException(string message)
        : base(message)
    {
    }
}
