namespace Platform.Ecs;

/// <summary>A refused framework operation: the message says what failed, the hint what to do instead.</summary>
public class EcsException : Exception
{
    public EcsException(string message, string hint) : base(message)
    {
        this.hint = hint;
    }

    public string hint { get; }
}
