using Game.Tests.Fixtures;
using Platform.Engine;
using Platform.Sdk;

namespace Game.Tests.Services;

/// <summary>
/// A headless run time with its own stand-ins of the outside SDKs for the calling flow, delivering their callbacks
/// at once or, when threaded, on thread-pool threads.
/// </summary>
public sealed class SdkWorld : IDisposable
{
    private readonly ContentRuntime _content = new();
    private readonly IDisposable[] _scopes;

    /// <remarks>Make it in the test itself, not in a constructor: the stand-ins are current for the flow that made it.</remarks>
    public SdkWorld(bool threaded = false)
    {
        Psk.callbacks.onThreadPool = threaded;
        Firebase.callbacks.onThreadPool = threaded;
        Facebook.callbacks.onThreadPool = threaded;
        IronSource.callbacks.onThreadPool = threaded;
        _scopes = [PskSdk.Use(Psk), FirebaseSdk.Use(Firebase), FacebookSdk.Use(Facebook), IronSourceSdk.Use(IronSource)];
    }

    public Runtime Runtime => _content.Runtime;

    public PskSdk Psk { get; } = new();

    public FirebaseSdk Firebase { get; } = new();

    public FacebookSdk Facebook { get; } = new();

    public IronSourceSdk IronSource { get; } = new();

    /// <summary>Runs the function on the main thread's context, then steps frames until no work is left.</summary>
    public T OnMainThread<T>(Func<T> function, int frames = 3)
    {
        try
        {
            return MainThreadCall.Run(Runtime, function);
        }
        finally
        {
            Step(frames);
        }
    }

    public void OnMainThread(Action action, int frames = 3) => OnMainThread(() =>
    {
        action();
        return 0;
    }, frames);

    public void Step(int frames = 1, float seconds = 0.05f)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(seconds);
        }
    }

    /// <summary>Steps frames until the condition holds, for callbacks that arrive from other threads; fails after a generous bound.</summary>
    public Task StepUntil(Func<bool> condition) => PostedWork.StepUntil(Runtime, () => Step(), condition);

    public void Dispose()
    {
        foreach (var scope in _scopes.Reverse())
        {
            scope.Dispose();
        }

        _content.Dispose();
    }
}
