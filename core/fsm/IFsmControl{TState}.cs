namespace Trn.ObjectFsm;

/// <summary>A machine whose current state has a static type.</summary>
public interface IFsmControl<out TState> : IFsmControl
{
    new TState GetState();
}
