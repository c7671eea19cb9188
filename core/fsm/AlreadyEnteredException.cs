namespace Trn.ObjectFsm;

/// <summary>Enter was called while the machine is in a state.</summary>
public class AlreadyEnteredException : Exception
{
}
