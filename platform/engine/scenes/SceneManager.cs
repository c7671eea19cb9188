namespace Platform.Engine;

/// <summary>
/// The named scenes of a run time: scenes are made by registered factories (or from templates) when they load,
/// additively or as the single scene, and unloaded again; loads and unloads finish in the next frame.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The name of the scene that is open when the run time starts.</summary>
    public const string StartSceneName = "Main";

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<LoadedScene>> _factories = new(StringComparer.Ordinal);
    private readonly List<LoadedScene> _scenes = new();
    private int _handles;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        var start = NewScene(StartSceneName);
        start.isLoaded = true;
        activeScene = start;
    }

    /// <summary>Raised once a scene has loaded, with the mode of its load.</summary>
    public event Action<LoadedScene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised once a scene has been unloaded.</summary>
    public event Action<LoadedScene>? sceneUnloaded;

    /// <summary>The scene that receives new root objects.</summary>
    public LoadedScene activeScene { get; private set; }

    /// <summary>The scenes in load order, those still loading or unloading included.</summary>
    public IReadOnlyList<LoadedScene> loadedScenes => _scenes;

    public int sceneCount => _scenes.Count;

    /// <summary>The first scene of the list with the name, or null.</summary>
    public LoadedScene? GetSceneByName(string name) => _scenes.FirstOrDefault(s => s.name == name);

    /// <summary>Registers what builds a scene: the factory runs with the new scene active.</summary>
    public void Register(string name, Action<LoadedScene> factory) => _factories[name] = factory;

    /// <summary>Registers a scene built from the object template at the resource path.</summary>
    public void RegisterTemplate(string name, string templatePath) => Register(name, _ =>
        (_runtime.Resources.Load<ObjectTemplate>(templatePath)
         ?? throw new SceneLoadException($"Template \"{templatePath}\" of the scene \"{name}\" was not found")).Instantiate());

    /// <summary>Makes a loaded scene active; false for a scene that is not loaded.</summary>
    public bool SetActiveScene(LoadedScene scene)
    {
        if (!scene.isLoaded || !_scenes.Contains(scene))
        {
            return false;
        }

        activeScene = scene;
        return true;
    }

    /// <summary>Starts loading a registered scene; it is listed at once and loaded in the next frame.</summary>
    public Task<LoadedScene> LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_factories.TryGetValue(name, out var factory))
        {
            return Task.FromException<LoadedScene>(new SceneLoadException($"Scene \"{name}\" is not registered"));
        }

        var scene = NewScene(name);
        return NextFrame(() => FinishLoad(scene, factory, mode));
    }

    /// <summary>Starts unloading a loaded scene; its objects are destroyed and it leaves the list in the next frame.</summary>
    public Task UnloadSceneAsync(LoadedScene scene)
    {
        if (!scene.isLoaded || !_scenes.Contains(scene))
        {
            return Task.FromException(new SceneLoadException($"Scene \"{scene.name}\" is not loaded"));
        }

        if (_scenes.Count(s => s.isLoaded) == 1)
        {
            return Task.FromException(new SceneLoadException($"Scene \"{scene.name}\" is the last loaded scene"));
        }

        scene.isLoaded = false;
        if (ReferenceEquals(activeScene, scene))
        {
            activeScene = _scenes.First(s => s.isLoaded);
        }

        return NextFrame(() =>
        {
            Unload(scene);
            return true;
        });
    }

    private LoadedScene NewScene(string name)
    {
        var scene = new LoadedScene(_runtime.Scene, name, ++_handles);
        _scenes.Add(scene);
        return scene;
    }

    private LoadedScene FinishLoad(LoadedScene scene, Action<LoadedScene> factory, LoadSceneMode mode)
    {
        var previous = activeScene;
        scene.isLoaded = true;
        activeScene = scene;
        try
        {
            factory(scene);
        }
        catch
        {
            activeScene = previous;
            Unload(scene);
            throw;
        }

        if (mode == LoadSceneMode.Single)
        {
            foreach (var other in _scenes.Where(s => !ReferenceEquals(s, scene)).ToList())
            {
                other.isLoaded = false;
                Unload(other);
            }
        }
        else
        {
            activeScene = previous.isLoaded ? previous : scene;
        }

        sceneLoaded?.Invoke(scene, mode);
        _runtime.Scene.OnLoaded(scene.name, mode);
        return scene;
    }

    // Objects that survive scene changes move to the active scene; the others are destroyed now.
    private void Unload(LoadedScene scene)
    {
        scene.isLoaded = false;
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.SurvivesSceneChanges && !ReferenceEquals(activeScene, scene))
            {
                root.OwnerScene = activeScene;
            }
            else
            {
                EngineObject.DestroyImmediate(root);
            }
        }

        scene.unloaded = true;
        _scenes.Remove(scene);
        sceneUnloaded?.Invoke(scene);
    }

    private Task<T> NextFrame<T>(Func<T> work)
    {
        var completion = new TaskCompletionSource<T>();
        IDisposable? registration = null;
        registration = _runtime.Updated.Add(() =>
        {
            registration!.Dispose();
            try
            {
                completion.TrySetResult(work());
            }
            catch (Exception e)
            {
                completion.TrySetException(e);
            }
        });
        return completion.Task;
    }
}
