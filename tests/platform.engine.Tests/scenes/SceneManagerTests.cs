/*
 * Checks loading, activating and unloading of scenes through the runtime's SceneManager. A load or
 * unload is requested first and carried out in the next frame, so the tests keep the task, call
 * Step and only then await it; awaiting before the step would wait for a frame that nobody runs.
 * Between request and step they look at the state in between. The runtime starts with one scene,
 * "Main", which is active until something replaces it.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// Registers two factories without loading anything. A factory only creates objects, and the
    /// manager puts them into the scene being loaded.
    /// </summary>
    private static SceneManager ScenesWithArena(TestRuntime test)
    {
        var scenes = test.Runtime.Scenes;
        scenes.Register("Arena", _ => new SceneObject("ground").AddComponent<Camera>());
        scenes.Register("Hud", _ => new SceneObject("hud root"));
        return scenes;
    }

    [Fact]
    public async Task An_additive_load_lists_the_scene_at_once_and_builds_it_in_the_next_frame()
    {
        using var test = new TestRuntime();
        var scenes = ScenesWithArena(test);
        var loaded = new List<string>();
        scenes.sceneLoaded += (scene, mode) => loaded.Add($"{scene.name} {mode}");

        var load = scenes.LoadSceneAsync("Arena", LoadSceneMode.Additive);
        // The scene is listed as soon as the load is requested, but it stays unloaded until its
        // factory has run in the next frame.
        Assert.Equal(["Main", "Arena"], scenes.loadedScenes.Select(s => s.name));
        Assert.False(scenes.GetSceneByName("Arena")!.isLoaded);
        test.Step();
        var arena = await load;

        Assert.True(arena.isLoaded);
        Assert.Equal(["ground"], arena.GetRootGameObjects().Select(o => o.name));
        Assert.Same(arena, arena.GetRootGameObjects()[0].scene);
        // An additive load does not change the active scene.
        Assert.Equal("Main", scenes.activeScene.name);
        Assert.Equal(["Arena Additive"], loaded);
    }

    [Fact]
    public async Task Objects_belong_to_the_active_scene_and_children_to_their_root()
    {
        using var test = new TestRuntime();
        var scenes = ScenesWithArena(test);
        var load = scenes.LoadSceneAsync("Arena", LoadSceneMode.Additive);
        test.Step();
        var arena = await load;

        Assert.True(scenes.SetActiveScene(arena));
        var made = new SceneObject("made later");
        var child = new SceneObject("child");
        child.transform.SetParent(made.transform);
        // Taking the child out again makes it a root of the same scene, listed after the object
        // that was its parent.
        child.transform.SetParent(null);

        Assert.Same(arena, made.scene);
        Assert.Same(arena, child.scene);
        Assert.Equal(["ground", "made later", "child"], arena.GetRootGameObjects().Select(o => o.name));
    }

    [Fact]
    public async Task Unloading_destroys_the_scene_objects_and_leaves_the_list_in_the_next_frame()
    {
        using var test = new TestRuntime();
        var scenes = ScenesWithArena(test);
        var load = scenes.LoadSceneAsync("Arena", LoadSceneMode.Additive);
        test.Step();
        var arena = await load;
        scenes.SetActiveScene(arena);
        var ground = arena.GetRootGameObjects()[0];
        // Arena is active here, so this object starts out in it. DontDestroyOnLoad has to get it
        // out before the unload destroys Arena's objects.
        var kept = new SceneObject("kept");
        EngineObject.DontDestroyOnLoad(kept);

        var unload = scenes.UnloadSceneAsync(arena);
        // Three things differ before the step: the scene already counts as unloaded, Main has
        // become active in its place, but the list still holds both scenes.
        Assert.False(arena.isLoaded);
        Assert.Equal("Main", scenes.activeScene.name);
        Assert.Equal(2, scenes.sceneCount);
        test.Step();
        await unload;

        Assert.Equal(["Main"], scenes.loadedScenes.Select(s => s.name));
        Assert.False(arena.IsValid());
        Assert.True(EngineObject.IsNull(ground));
        Assert.Equal("Main", kept.scene.name);
    }

    [Fact]
    public async Task A_single_load_replaces_every_other_scene_and_becomes_active()
    {
        using var test = new TestRuntime();
        var scenes = ScenesWithArena(test);
        var old = new SceneObject("menu");
        var announced = new List<string>();
        // This listens on Runtime.Scene, which passes the scene's name, and not on the manager's
        // sceneLoaded event, which passes the scene itself.
        test.Runtime.Scene.loaded += (name, mode) => announced.Add($"{name} {mode}");
        // Without a mode the load is a single one, as the announcement below confirms, so Main and
        // the menu object in it have to go.
        var load = scenes.LoadSceneAsync("Hud");
        test.Step();
        var hud = await load;

        Assert.Equal(["Hud"], scenes.loadedScenes.Select(s => s.name));
        Assert.Same(hud, scenes.activeScene);
        Assert.True(EngineObject.IsNull(old));
        Assert.Equal(["Hud Single"], announced);
    }

    [Fact]
    public async Task A_scene_from_a_template()
    {
        using var test = new TestRuntime();
        Directory.CreateDirectory(Path.Combine(test.DataFolder, "content", "scenes"));
        File.WriteAllText(Path.Combine(test.DataFolder, "content", "scenes", "arena.template"), """{"name": "Arena root", "children": [{"name": "Floor"}]}""");
        test.Runtime.Scenes.RegisterTemplate("Arena", "scenes/arena");
        test.Runtime.Scenes.RegisterTemplate("Missing", "scenes/none");

        var load = test.Runtime.Scenes.LoadSceneAsync("Arena", LoadSceneMode.Additive);
        // Both loads are carried out in the same step, so this also shows that the failing one
        // does not disturb the other.
        var missing = test.Runtime.Scenes.LoadSceneAsync("Missing", LoadSceneMode.Additive);
        test.Step();

        Assert.Equal(["Arena root"], (await load).GetRootGameObjects().Select(o => o.name));
        var error = await Assert.ThrowsAsync<SceneLoadException>(() => missing);
        Assert.Equal("Template \"scenes/none\" of the scene \"Missing\" was not found", error.Message);
        // A scene whose load failed is taken off the list again.
        Assert.Null(test.Runtime.Scenes.GetSceneByName("Missing"));
    }

    [Fact]
    public async Task Failures_of_loads_and_unloads()
    {
        using var test = new TestRuntime();
        var scenes = test.Runtime.Scenes;
        scenes.Register("Broken", _ =>
        {
            // Leaves an object behind before throwing, to check that a failed load also removes
            // what its factory had already made.
            new SceneObject("half built").SetActive(true);
            throw new InvalidOperationException("broken factory");
        });

        // These two requests are refused without a step: an unregistered name cannot be loaded,
        // and the last loaded scene cannot be unloaded.
        var unknown = await Assert.ThrowsAsync<SceneLoadException>(() => scenes.LoadSceneAsync("Nowhere"));
        var last = await Assert.ThrowsAsync<SceneLoadException>(() => scenes.UnloadSceneAsync(scenes.activeScene));
        var broken = scenes.LoadSceneAsync("Broken", LoadSceneMode.Additive);
        test.Step();

        Assert.Equal("Scene \"Nowhere\" is not registered", unknown.Message);
        Assert.Equal("Scene \"Main\" is the last loaded scene", last.Message);
        // The factory's own exception reaches the caller, not wrapped in a SceneLoadException.
        await Assert.ThrowsAsync<InvalidOperationException>(() => broken);
        Assert.Equal(["Main"], scenes.loadedScenes.Select(s => s.name));
        Assert.DoesNotContain(test.Runtime.Scene.RootObjects, o => o.name == "half built");
    }
}
