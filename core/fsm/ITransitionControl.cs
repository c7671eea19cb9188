namespace Trn.ObjectFsm;

/// <summary>What a handler uses to move its own machine.</summary>
public interface ITransitionControl
{
    void TransitToState(object state);

    void TransitToFsm(IFsmControl child, IEntryPoint? entryPoint);
}
