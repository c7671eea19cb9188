namespace Trn.ObjectFsm;

/// <summary>A plain state was entered with an entry point.</summary>
public class StateCantHaveEntryPointsException : Exception
{
}
