namespace Trn.ObjectFsm;

/// <summary>A machine: configured first, then run.</summary>
public interface IFsm : IFsmFluid, IFsmControl
{
}
