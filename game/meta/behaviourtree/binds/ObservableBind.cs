using System.Reactive;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>An ACTION leaf that succeeds on the ticks that follow at least one item of its stream and no error.</summary>
public sealed class ObservableBind : NodeBase
{
    private bool _isEventTriggered;
    private bool _isErrorExists;

    public ObservableBind(string id, int order, IObservable<Unit> stream)
        : base(id, order)
    {
        Own(stream.Subscribe(_ => _isEventTriggered = true, _ => _isErrorExists = true));
        // An item replayed on subscription does not count.
        _isEventTriggered = false;
    }

    public override string type => "ACTION";

    protected override BehaviourTreeStatus TickImpl()
    {
        var result = !_isErrorExists && _isEventTriggered ? BehaviourTreeStatus.SUCCESS : BehaviourTreeStatus.FAILURE;
        _isEventTriggered = false;
        _isErrorExists = false;
        return result;
    }
}
