namespace Trn.ObjectFsm;

/// <summary>Enter without an entry point on a machine without a default.</summary>
public class DefaultEntryPointNotSetException : Exception
{
}
