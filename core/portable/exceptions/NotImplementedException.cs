namespace Orn.Pell.Core.Exceptions;

/// <summary>Raised by portable operations that have no implementation.</summary>
public class NotImplementedException : RuntimeException
{
    public NotImplementedException()
        : base("The method doesn't implemented")
    {
    }
}
