/// <summary>Asks a simple machine for the state of one class.</summary>
public sealed class ChangeStateEvent
{
    private ChangeStateEvent(Type stateType)
    {
        this.stateType = stateType;
    }

    public Type stateType { get; }

    public static ChangeStateEvent Create<T>() => new(typeof(T));
}
