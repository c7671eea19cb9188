namespace Orn.Pell.Core;

/// <summary>A deferred call of an action with the data it was given.</summary>
public class RefinedAction
{
    private readonly object? _data;
    private readonly Action<object?>? _del;

    public RefinedAction(object? data, Action<object?>? del)
    {
        _data = data;
        _del = del;
    }

    /// <summary>Calls the action with the data; without an action it fails with a null-reference error.</summary>
    public void Delegate()
    {
        if (_del == null)
        {
            throw new NullReferenceException();
        }

        _del(_data);
    }
}
