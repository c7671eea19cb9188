using Platform.Engine;

namespace Trn.NewTransport;

/// <summary>The hidden scene object on which the messenger waits for the next engine frame.</summary>
public sealed class FrameYieldHost : Behaviour
{
    public const string ObjectName = "Trn.NewTransport SceneObject";

    private static FrameYieldHost? _instance;

    private readonly List<(int Frame, TaskCompletionSource Source)> _waiting = [];
    private IDisposable? _hook;

    /// <summary>The host of the current run time, found by name or created hidden, surviving scene changes and disabled.</summary>
    public static FrameYieldHost GetInstance()
    {
        var runtime = Runtime.Current;
        var known = _instance;
        if (IsAlive(known) && known!.Runtime == runtime)
        {
            return known;
        }

        var host = runtime.Scene.RootObjects.FirstOrDefault(o => o.name == ObjectName && IsAlive(o))?.GetComponent<FrameYieldHost>();
        if (host is null)
        {
            var sceneObject = new SceneObject(runtime, ObjectName);
            host = sceneObject.AddComponent<FrameYieldHost>();
            DontDestroyOnLoad(sceneObject);
            host.enabled = false;
        }

        _instance = host;
        return host;
    }

    /// <summary>A task that completes in the per-frame phase of the next frame, or when the host is destroyed.</summary>
    public Task WrapInTask()
    {
        var source = new TaskCompletionSource();
        _waiting.Add((Runtime.Time.frameCount, source));
        _hook ??= Runtime.Updated.Add(ResumeDue);
        return source.Task;
    }

    protected override void OnDestroy()
    {
        var waiting = _waiting.ToList();
        _waiting.Clear();
        _hook?.Dispose();
        _hook = null;
        foreach (var (_, source) in waiting)
        {
            source.TrySetResult();
        }
    }

    private void ResumeDue()
    {
        var frame = Runtime.Time.frameCount;
        var due = _waiting.FindAll(w => w.Frame < frame);
        _waiting.RemoveAll(w => w.Frame < frame);
        if (_waiting.Count == 0)
        {
            // Nothing waits: leave the frame loop alone until the next wait.
            _hook?.Dispose();
            _hook = null;
        }

        foreach (var (_, source) in due)
        {
            source.TrySetResult();
        }
    }
}
