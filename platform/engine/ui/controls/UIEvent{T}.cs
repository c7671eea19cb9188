namespace Platform.Engine;

/// <summary>A control's event with a value: listeners called in the order they were added.</summary>
public sealed class UIEvent<T> : IInstanceCopy
{
    private readonly List<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; one that throws is reported through the engine log and the others still run.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e);
            }
        }
    }

    /// <summary>A clone of the control starts with no listeners: those added in code belong to the original.</summary>
    object IInstanceCopy.CopyForInstance() => new UIEvent<T>();
}
