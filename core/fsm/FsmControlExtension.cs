namespace Trn.ObjectFsm;

/// <summary>Shorthands for entering at the default and dispatching an empty event.</summary>
public static class FsmControlExtension
{
    public static void Enter(this IFsmControl fsmControl) => fsmControl.Enter(null);

    public static void Dispatch<TEvt>(this IFsmControl fsmControl) => fsmControl.Dispatch<TEvt>(default!);
}
