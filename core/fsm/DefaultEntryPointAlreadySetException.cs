namespace Trn.ObjectFsm;

/// <summary>A default entry point was set twice.</summary>
public class DefaultEntryPointAlreadySetException : Exception
{
}
