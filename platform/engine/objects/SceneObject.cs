namespace Platform.Engine;

/// <summary>A node of the scene: a name, a transform, an active flag and a list of components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new();
    private string _name;
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates an active object at the scene root of the current run time.</summary>
    public SceneObject(string name = "New Object") : this(Runtime.Current, name)
    {
    }

    public SceneObject(Runtime runtime, string name = "New Object") : this(runtime, name, constructing: false)
    {
    }

    internal SceneObject(Runtime runtime, string name, bool constructing, bool rectTransform = false) : base(runtime)
    {
        _name = name;
        Constructing = constructing;
        transform = rectTransform ? new RectTransform(this) : new Transform(this);
        _components.Add(transform);
        runtime.Scene.AddRoot(this);
        OwnerScene = runtime.Scenes.activeScene;
    }

    /// <summary>A label to find the object by; the main camera's object is tagged "MainCamera".</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>The object's layer, 0 to 31: cameras draw it and rays hit it when the layer's bit is in their mask.</summary>
    public int layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < LayerMask.LayerCount
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"A layer is a number from 0 to {LayerMask.LayerCount - 1}");
    }

    /// <summary>The named scene the object's root belongs to.</summary>
    public LoadedScene scene => transform.root.sceneObject.OwnerScene;

    // Read on root objects only; a child belongs to its root's scene.
    internal LoadedScene OwnerScene { get; set; }

    public override string name
    {
        get => _name;
        set => _name = value;
    }

    public Transform transform { get; }

    /// <summary>The transform as a rect transform; null on objects that are not UI elements.</summary>
    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>Creates an active UI element with a rect transform, under the given parent (keeping its local placement) or at the root.</summary>
    public static SceneObject CreateUI(Runtime runtime, string name, Transform? parent = null)
    {
        var obj = new SceneObject(runtime, name, constructing: false, rectTransform: true);
        if (parent is not null)
        {
            obj.transform.SetParent(parent, worldPositionStays: false);
        }

        return obj;
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active.</summary>
    public bool activeInHierarchy { get; internal set; } = true;

    /// <summary>True for a root object that is kept when the scene is unloaded.</summary>
    public bool SurvivesSceneChanges { get; internal set; }

    /// <summary>Set while a clone is being assembled: its components wake only once the clone is complete.</summary>
    internal bool Constructing { get; set; }

    internal List<Component> Components => _components;

    /// <summary>Sets the active flag; components of objects that become active or inactive get their enable and disable callbacks.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        _activeSelf = value;
        Runtime.Lifecycle.RefreshActivity(this);
        transform.OnActiveChanged();
    }

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    /// <summary>Adds a component of type T and wakes it when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component of the given type (it needs a public parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.FullName} is not a component type that can be added", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object {_name}");
        }

        component.Bind(this);
        _components.Add(component);
        Runtime.Lifecycle.Register(component);
        if (!Constructing)
        {
            Runtime.Lifecycle.Wake(component);
        }
    }

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component assignable to the type on this object, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type T on this object, in the order they were added.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        return result;
    }

    /// <summary>Fills the list (cleared first) with every component of type T on this object, in the order they were added.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in transform.Children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Replaces the list's content with every component of type T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        foreach (var child in transform.Children)
        {
            child.sceneObject.CollectInChildren(result, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or one of its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = transform; node is not null; node = node.parent)
        {
            var found = node.sceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
