namespace Platform.Engine;

/// <summary>
/// A control's event: the listeners named in template data (<see cref="calls"/>), then those added in code or by
/// bindings, in the order they were added.
/// </summary>
public sealed class UIEvent : ILinkedInstanceCopy
{
    private readonly List<Action> _listeners = new();

    /// <summary>The template's listeners: components of the template and their marked methods.</summary>
    public List<UIEventCall> calls { get; set; } = new();

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the listeners added in code; the template's stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; one that throws is reported through the engine log and the others still run.</summary>
    public void Invoke()
    {
        foreach (var call in calls.ToArray())
        {
            call.Invoke();
        }

        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                EngineLog.LogException(e);
            }
        }
    }

    /// <summary>A clone keeps the template's listeners, on the clones of their targets; those added in code belong to the original.</summary>
    object ILinkedInstanceCopy.CopyForInstance(IReadOnlyDictionary<EngineObject, EngineObject> clones) =>
        new UIEvent { calls = calls.Select(call => call.CopyFor(clones)).ToList() };
}
