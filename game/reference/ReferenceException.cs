namespace Trn.Reference;

/// <summary>A failure of the reference data runtime.</summary>
public class ReferenceException : Exception
{
    public ReferenceException()
    {
    }

    public ReferenceException(string message) : base(message)
    {
    }

    public ReferenceException(string message, Exception inner) : base(message, inner)
    {
    }
}
