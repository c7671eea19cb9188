namespace Trn.ObjectFsm;

/// <summary>Decides when a dispatched event is handled.</summary>
public interface IActionQueue
{
    void Execute(Action action);
}
