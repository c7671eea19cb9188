namespace Trn.ObjectFsm;

/// <summary>A composite state was entered with an entry point.</summary>
public class MultiStateCantHaveEntryPointsException : Exception
{
}
