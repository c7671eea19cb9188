namespace Trn.ObjectFsm;

/// <summary>The run-time side of a machine.</summary>
public interface IFsmControl
{
    /// <summary>Enters the machine; an empty entry point means the default.</summary>
    void Enter(IEntryPoint? entryPoint);

    void Exit();

    void Dispatch<TEvt>(TEvt evt);

    object? GetState();
}
