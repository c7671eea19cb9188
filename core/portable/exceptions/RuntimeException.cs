/*
 * Gives portable failures such as NotImplementedException one catchable base; the constructors
 * only pass message and cause to Exception.
 */
namespace Orn.Pell.Core.Exceptions;

/// <summary>The failure type of the portable code.</summary>
public class RuntimeException : Exception
{
    public RuntimeException()
        : base(string.Empty)
    {
    }

    public RuntimeException(string message)
        : base(message)
    {
    }

    public RuntimeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
