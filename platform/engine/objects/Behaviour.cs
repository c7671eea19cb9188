using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>A component with frame callbacks. Override only the callbacks the behaviour needs.</summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverriddenCallbacks = new();

    private bool _enabled = true;

    /// <summary>True when a kind of behaviour overrides the callback of that name (one without parameters).</summary>
    public static bool Overrides(Type type, string callback) => OverriddenCallbacks.GetOrAdd((type, callback), static key =>
        key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Behaviour));

    /// <summary>True when a behaviour on the scene object overrides one of the callbacks; <paramref name="scratch"/> is filled with its behaviours.</summary>
    public static bool AnyOverrides(SceneObject sceneObject, string[] callbacks, List<Behaviour> scratch)
    {
        sceneObject.GetComponents(scratch);
        foreach (var behaviour in scratch)
        {
            foreach (var callback in callbacks)
            {
                if (Overrides(behaviour.GetType(), callback))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Disabled behaviours get no per-frame callbacks.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsDestroyed && IsAttached)
            {
                Runtime.Lifecycle.RefreshEnabled(this);
            }
        }
    }

    /// <summary>True when enabled and on an active object.</summary>
    public bool isActiveAndEnabled => IsLive;

    private bool _started;
    private bool _live;

    internal bool Started
    {
        get => _started;
        set
        {
            _started = value;
            Ticking = _started && _live;
        }
    }

    /// <summary>The cached live state: awoken, enabled, active in the hierarchy and not destroyed.</summary>
    internal bool IsLive
    {
        get => _live;
        set
        {
            _live = value;
            Ticking = _started && _live;
        }
    }

    /// <summary>Live and started: gets per-frame callbacks.</summary>
    internal bool Ticking;

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        Started = false;
        IsLive = false;
    }

    /// <summary>
    /// Starts a routine: it runs at once up to its first wait, then once a frame after the per-frame callbacks (see
    /// <see cref="Coroutine"/>); it stops with this behaviour's object.
    /// </summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !sceneObject.activeInHierarchy)
        {
            throw new InvalidOperationException($"The routine of {GetType().Name} cannot start: its object {sceneObject.name} is inactive or destroyed");
        }

        return Runtime.Routines.Start(this, routine);
    }

    /// <summary>Called once, when the behaviour first finds itself on an active object.</summary>
    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, in the frame phase before the first per-frame callback.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>The immediate-mode GUI callback, once per frame before drawing (see <see cref="GuiPass"/>).</summary>
    protected internal virtual void OnGUI()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>Called on the behaviours of a camera's object before the camera renders.</summary>
    protected internal virtual void OnPreRender()
    {
    }

    /// <summary>Called on the behaviours of a renderer's object just before a camera draws it; <see cref="Camera.current"/> is that camera.</summary>
    protected internal virtual void OnWillRenderObject()
    {
    }

    /// <summary>Called in a debug drawing pass for each camera (<see cref="Camera.current"/>); draws with <see cref="Gizmos"/>.</summary>
    protected internal virtual void OnDrawGizmos()
    {
    }

    /// <summary>Called on the behaviours of a camera's object after the camera has rendered.</summary>
    protected internal virtual void OnPostRender()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}
