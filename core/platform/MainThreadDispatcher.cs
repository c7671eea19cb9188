using Platform.Engine;

namespace Orn.Platform;

/// <summary>Carries work posted from other threads onto the main thread, run once per frame in dispatch order.</summary>
public sealed class MainThreadDispatcher : Behaviour
{
    public const string ObjectName = "OrnPlatformMainThreadDispatcher";

    private static readonly Queue<Action> queue = new();
    private static MainThreadDispatcher? _instance;

    /// <summary>Makes sure a dispatcher lives in the current run time's scene.</summary>
    public static void EnsureInit()
    {
        if (EngineObject.IsAlive(_instance))
        {
            return;
        }

        var host = new SceneObject(ObjectName);
        EngineObject.DontDestroyOnLoad(host);
        _instance = host.AddComponent<MainThreadDispatcher>();
    }

    /// <summary>Queues the action for the main thread; from any thread. Dropped when no dispatcher lives.</summary>
    public static void Dispatch(Action action)
    {
        if (!EngineObject.IsAlive(_instance))
        {
            return;
        }

        lock (queue)
        {
            queue.Enqueue(action);
        }
    }

    /// <summary>
    /// Runs the queue under its lock until empty, including what the actions queue; a failing action leaves the
    /// rest for the next frame and goes to the frame loop.
    /// </summary>
    protected override void Update()
    {
        if (!ReferenceEquals(this, _instance))
        {
            return;
        }

        lock (queue)
        {
            while (queue.TryDequeue(out var action))
            {
                action();
            }
        }
    }
}
