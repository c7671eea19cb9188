namespace Trn.Reference;

/// <summary>A reference data file written for another version of the generated code.</summary>
public sealed class ReferenceVersionException : ReferenceException
{
    public ReferenceVersionException(string message) : base(message)
    {
    }
}
