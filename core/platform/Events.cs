using Orn.Platform.Implementation;
using Platform.Engine;

namespace Orn.Platform;

/// <summary>Application-level events: suspend and resume, memory warnings.</summary>
public static class Events
{
    public const string PauseCatcherObjectName = "_Orn.Platform.PauseCatcherObject";

    private static PauseCatcher? _pauseCatcher;

    /// <summary>Raised by nothing in this system; kept for callers that listen to it.</summary>
    public static event Action onReceivedMemoryWarning = delegate { };

    /// <summary>Receives true when the application goes to the background and false when it returns.</summary>
    public static event Action<bool> onApplicationSuspend
    {
        add => Catcher().externalEvent += value;
        remove => Catcher().externalEvent -= value;
    }

    private static PauseCatcher Catcher()
    {
        if (EngineObject.IsAlive(_pauseCatcher))
        {
            return _pauseCatcher!;
        }

        _pauseCatcher = Runtime.Current.Scene.FindObjectOfType<PauseCatcher>();
        if (_pauseCatcher is null)
        {
            var host = new SceneObject(PauseCatcherObjectName);
            _pauseCatcher = host.AddComponent<PauseCatcher>();
            EngineObject.DontDestroyOnLoad(host);
        }

        return _pauseCatcher;
    }
}
