namespace Platform.Engine;

/// <summary>A named scene: the root objects that were created while it was active or moved into it.</summary>
public sealed class LoadedScene
{
    private readonly Scene _world;

    internal LoadedScene(Scene world, string name, int handle)
    {
        _world = world;
        this.name = name;
        this.handle = handle;
    }

    public string name { get; }

    /// <summary>A number unique to this load of the scene.</summary>
    public int handle { get; }

    /// <summary>True from the end of its load until its unload begins.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsValid() => !unloaded;

    internal bool unloaded { get; set; }

    /// <summary>The scene's root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> GetRootGameObjects() =>
        _world.RootTransforms.Select(static t => t.sceneObject).Where(o => ReferenceEquals(o.OwnerScene, this)).ToList();

    public override string ToString() => name;
}
