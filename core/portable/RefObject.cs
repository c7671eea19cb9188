namespace Orn.Pell.Core;

/// <summary>A mutable box through which an operation hands back a second result.</summary>
public class RefObject<TValue>
{
    public TValue Value;

    public RefObject()
    {
        Value = default!;
    }

    public RefObject(TValue value)
    {
        Value = value;
    }
}
