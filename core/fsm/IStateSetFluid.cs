namespace Trn.ObjectFsm;

/// <summary>A set of states configured together.</summary>
public interface IStateSetFluid : IStateFluid
{
    IStateSetFluid In(object state);

    IStateSetFluid In(IFsmControl child);
}
