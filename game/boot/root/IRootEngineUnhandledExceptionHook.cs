namespace Trn.Ost;

/// <summary>Replaces the handler of exceptions from the engine's log.</summary>
public interface IRootEngineUnhandledExceptionHook
{
    /// <param name="hook">Takes the condition and the stack trace; none restores the default handler.</param>
    void SetUnhandledExceptionsHook(Action<string, string>? hook);
}
