namespace Trn.ObjectFsm;

/// <summary>Enter with an entry point this machine did not make.</summary>
public class InvalidEntryPointException : Exception
{
}
