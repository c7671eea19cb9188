namespace Trn.ObjectFsm;

/// <summary>A machine's record of one state or child machine.</summary>
internal interface IStateEntry : IStateFluid
{
    void Enter(IEntryPoint? entryPoint);

    void Exit();

    /// <summary>Runs this entry's handler for the event type; false when it has none.</summary>
    bool Dispatch<TEvt>(TEvt evt);

    object? GetState();
}
