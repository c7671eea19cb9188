using Trn.Common;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Game.Simulation;

/// <summary>
/// Loads a battle's HUD and environment scenes on top of the open ones once no scene of their names is left, stacks
/// their cameras on the main camera by priority, keeps one audio listener and one event system, and makes the
/// environment scene active. A load that fails undoes what it did before it ends with the error.
/// </summary>
public sealed class GameplaySceneManager : IGameplaySceneManager
{
    private const double WaitLimitSeconds = 20;

    private static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(0.5);

    private readonly Func<TimeSpan, Task> _delay;

    /// <summary>Polls for the previous battle's scenes every half second of real time.</summary>
    public GameplaySceneManager() : this(static interval => Task.Delay(interval))
    {
    }

    /// <summary>Polls for the previous battle's scenes after each wait of the given delay for the poll interval.</summary>
    public GameplaySceneManager(Func<TimeSpan, Task> delay)
    {
        _delay = delay;
    }

    public async Task<IGameplayScene> LoadSceneAsync(GameplayParameters parameters)
    {
        var runtime = Runtime.Current;
        await EnsureCanBeLoaded(runtime, parameters);
        var load = new GameplaySceneLoad(runtime, parameters);
        try
        {
            var objects = await Load(runtime, load);
            return new GameplayScene(objects, load.UndoAsync);
        }
        catch
        {
            await load.UndoAsync();
            throw;
        }
    }

    private async Task EnsureCanBeLoaded(Runtime runtime, GameplayParameters parameters)
    {
        var start = runtime.Time.time;
        while (runtime.Scenes.loadedScenes.Any(s => s.name == parameters.environmentSceneName || s.name == parameters.hudSceneName))
        {
            if (runtime.Time.time - start > WaitLimitSeconds)
            {
                throw new SceneInUseException();
            }

            await _delay(PollInterval);
        }
    }

    private static async Task<GameplaySceneObjects> Load(Runtime runtime, GameplaySceneLoad load)
    {
        load.mainCamera = Camera.main ?? FallbackCamera(load);
        foreach (var name in new[] { load.parameters.hudSceneName, load.parameters.environmentSceneName })
        {
            var scene = await runtime.Scenes.LoadSceneAsync(name, LoadSceneMode.Additive);
            load.scenes.Add(scene);
            var found = new List<Camera>();
            scene.GetComponentsInRootChildren(found, includeInactive: false);
            foreach (var camera in found.Where(static c => c.renderType == CameraRenderType.Base))
            {
                camera.cameraStack.Clear();
                camera.renderType = CameraRenderType.Overlay;
            }

            load.cameras.AddRange(found);
        }

        StackCameras(load);
        var hud = load.scenes[0];
        var environmentScene = load.scenes[1];
        var environment = environmentScene.GetRootComponent<EnvironmentSceneObjects>();
        var objects = new GameplaySceneObjects(hud.GetRootComponent<HudSceneObjects>(), environment, environment.cameraShaker);
        EnsureAudioListener(runtime, load);
        KeepOneEventSystem(hud);
        runtime.Scenes.SetActiveScene(environmentScene);
        await runtime.NextFrame();
        return objects;
    }

    private static Camera FallbackCamera(GameplaySceneLoad load)
    {
        var cameraObject = new SceneObject(GameplaySceneLoad.MainCameraName) { tag = Camera.MainCameraTag };
        cameraObject.transform.SetParent(load.runtimeSceneObjects.transform);
        // Only the base of the scenes' camera stack: it clears the screen, and the scenes' own cameras draw the battle.
        var camera = cameraObject.AddComponent<Camera>();
        camera.cullingMask = LayerMask.Nothing;
        return camera;
    }

    // A stable sort: cameras of equal priority keep their order.
    private static void StackCameras(GameplaySceneLoad load)
    {
        var stack = load.mainCamera.cameraStack;
        stack.AddRange(load.cameras);
        var sorted = stack.OrderBy(static c => c.sceneObject.GetComponent<CameraStackPriority>()?.value ?? 0).ToList();
        stack.Clear();
        stack.AddRange(sorted);
    }

    private static void EnsureAudioListener(Runtime runtime, GameplaySceneLoad load)
    {
        if (runtime.Scenes.loadedScenes.Any(s => s.TryGetRootComponent<AudioListener>(out _)))
        {
            return;
        }

        var listener = new SceneObject(GameplaySceneLoad.AudioListenerName);
        listener.transform.SetParent(load.runtimeSceneObjects.transform);
        listener.AddComponent<AudioListener>();
    }

    private static void KeepOneEventSystem(LoadedScene hud)
    {
        var eventSystem = hud.GetRootComponent<EventSystem>();
        if (!ReferenceEquals(eventSystem, EventSystem.current))
        {
            eventSystem.sceneObject.SetActive(false);
        }
    }
}
