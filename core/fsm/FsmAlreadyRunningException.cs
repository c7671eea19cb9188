namespace Trn.ObjectFsm;

/// <summary>Configuration was attempted after the machine started running.</summary>
public class FsmAlreadyRunningException : Exception
{
}
