namespace Platform.Engine;

/// <summary>Something attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    protected Component() : base(Runtime.Current)
    {
    }

    private protected Component(Runtime runtime) : base(runtime)
    {
    }

    /// <summary>The object carrying this component.</summary>
    public SceneObject sceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached to an object");

    public Transform transform => sceneObject.transform;

    public override string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    /// <summary>True once the creation callback ran.</summary>
    internal bool Awoken { get; set; }

    internal bool IsAttached => _sceneObject is not null;

    internal void Bind(SceneObject owner) => _sceneObject = owner;

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    public List<T> GetComponents<T>() where T : class => sceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();

    /// <summary>A field-by-field copy used when a scene object is cloned; engine state is reset by the cloner.</summary>
    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal virtual void ResetEngineState()
    {
        Awoken = false;
        IsDestroyed = false;
        _sceneObject = null;
    }
}
