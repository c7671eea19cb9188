/*
 * Reports either a second Show while the widget is open, thrown directly, or a widget error,
 * delivered through the observable.
 */
namespace Trn.PSK;

/// <summary>An error of the customer-support widget.</summary>
public sealed class ZorvaSupportException : Exception
{
    public ZorvaSupportException()
    {
    }

    public ZorvaSupportException(string message)
        : base(message)
    {
    }

    public ZorvaSupportException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
