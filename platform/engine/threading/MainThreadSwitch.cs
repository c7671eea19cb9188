using System.Runtime.CompilerServices;

namespace Platform.Engine;

/// <summary>Awaiting it goes on on the run time's main thread: at once when already there, else in its next step.</summary>
public readonly struct MainThreadSwitch(Runtime runtime) : INotifyCompletion
{
    public MainThreadSwitch GetAwaiter() => this;

    public bool IsCompleted => runtime.IsMainThread;

    public void OnCompleted(Action continuation) => runtime.MainThread.Post(static state => ((Action)state!)(), continuation);

    public void GetResult()
    {
    }
}
