namespace Platform.HttpLib;

/// <summary>Runs library callbacks on the context of the thread that started the work, or at once without one.</summary>
internal static class ContextPost
{
    public static void Run(SynchronizationContext? context, Action action)
    {
        if (context is null)
        {
            action();
        }
        else
        {
            context.Post(static state => ((Action)state!)(), action);
        }
    }
}
