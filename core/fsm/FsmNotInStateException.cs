namespace Trn.ObjectFsm;

/// <summary>The machine was asked about or sent an event while in no state.</summary>
public class FsmNotInStateException : Exception
{
}
