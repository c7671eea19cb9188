using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>Calls the sound manager's handlers once per frame, tells it of single-mode scene loads, and keeps real game time.</summary>
public sealed class UpdatePumpBehaviour : Behaviour, IUpdatePump
{
    private readonly EventImplementation _updateEvent = new();
    private readonly EventImplementation _levelLoadedEvent = new();
    private float _timeDifference;
    private float _pauseStartedTime;
    private bool _paused;

    public IEvent updateEvent => _updateEvent;

    public IEvent levelLoadedEvent => _levelLoadedEvent;

    /// <summary>Stands still while the application is paused: the host may go on stepping frames then, unlike a device in the background.</summary>
    public float realGameTime => (_paused ? _pauseStartedTime : EngineSeconds) - _timeDifference;

    /// <summary>The frames' unscaled time since start-up: real time in the window, and stepped time in headless tests.</summary>
    private float EngineSeconds => (float)Runtime.Time.unscaledTime;

    protected override void Start() => Runtime.Scene.loaded += OnSceneLoaded;

    protected override void Update() => _updateEvent.CallHandlers();

    protected override void OnApplicationPause(bool paused)
    {
        var now = EngineSeconds;
        if (paused && !_paused)
        {
            _pauseStartedTime = now;
            _paused = true;
        }
        else if (!paused && _paused)
        {
            _timeDifference += now - _pauseStartedTime;
            _paused = false;
        }
    }

    protected override void OnDestroy() => Runtime.Scene.loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string sceneName, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            _levelLoadedEvent.CallHandlers();
        }
    }

    /// <summary>Handlers in a set; changes made between passes or during one apply at the start of the next.</summary>
    private sealed class EventImplementation : IEvent
    {
        private readonly HashSet<Action> _handlers = new();
        private readonly HashSet<Action> _toAdd = new();
        private readonly HashSet<Action> _toRemove = new();
        private readonly List<Action> _pass = new();

        public void AddHandler(Action handler)
        {
            _toAdd.Add(handler);
            _toRemove.Remove(handler);
        }

        public void RemoveHandler(Action handler)
        {
            _toRemove.Add(handler);
            _toAdd.Remove(handler);
        }

        public void CallHandlers()
        {
            _handlers.UnionWith(_toAdd);
            _toAdd.Clear();
            _handlers.ExceptWith(_toRemove);
            _toRemove.Clear();
            _pass.Clear();
            _pass.AddRange(_handlers);
            foreach (var handler in _pass)
            {
                handler();
            }
        }
    }
}
