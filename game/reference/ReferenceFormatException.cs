namespace Trn.Reference;

/// <summary>Stored reference data that cannot be read: cut short, a bad count or size, or an invalid value.</summary>
public class ReferenceFormatException : ReferenceException
{
    public ReferenceFormatException(string message, int offset) : base(message)
    {
        Offset = offset;
    }

    /// <summary>Position in the buffer of the value that failed.</summary>
    public int Offset { get; }
}
