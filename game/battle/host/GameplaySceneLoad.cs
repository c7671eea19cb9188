using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>What one battle scene load changed, kept until the load is undone.</summary>
internal sealed class GameplaySceneLoad(Runtime runtime, GameplayParameters parameters)
{
    public const string RuntimeObjectsName = "GameplayScene_RuntimeSceneObjects";
    public const string MainCameraName = "GameplayScene_MainCamera";
    public const string AudioListenerName = "GameplayScene_AudioListener";

    public List<Camera> cameras { get; } = new();

    public List<LoadedScene> scenes { get; } = new();

    public Camera mainCamera { get; set; } = null!;

    public SceneObject runtimeSceneObjects { get; } = new(runtime, RuntimeObjectsName);

    public GameplayParameters parameters { get; } = parameters;

    public LoadedScene enteringScene { get; } = runtime.Scenes.activeScene;

    /// <summary>Takes the cameras out of the main camera's stack, destroys the objects the load made and unloads its scenes.</summary>
    public async Task UndoAsync()
    {
        foreach (var camera in cameras)
        {
            mainCamera.cameraStack.Remove(camera);
        }

        EngineObject.Destroy(runtimeSceneObjects);
        var unloads = scenes.AsEnumerable().Reverse().Where(s => s.isLoaded).Select(runtime.Scenes.UnloadSceneAsync).ToList();
        await Task.WhenAll(unloads);
        if (enteringScene.IsValid())
        {
            runtime.Scenes.SetActiveScene(enteringScene);
        }
    }
}
