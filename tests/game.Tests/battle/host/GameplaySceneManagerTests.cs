/*
 * Tests how the battle's scenes are loaded next to a main scene and unloaded again. A load adds an
 * environment scene and the hud, stacks their cameras on the main camera and activates the
 * environment; disposing the returned scene, or a failure on the way, must undo all of it. Loading
 * waits for engine frames, so the calls run inside the fixture's Drive, which steps the runtime
 * meanwhile. The tests share one manager, but each makes its own runtime.
 */
using Trn.Common;
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Host;

public class GameplaySceneManagerTests
{
    private static readonly GameplaySceneManager Manager = new(BattleScenes.NextFrame);

    /// <summary>
    /// The tag makes this the camera that the load picks as main; the given cameras are on its
    /// stack before the battle arrives.
    /// </summary>
    private static Camera MainCamera(Runtime runtime, params Camera[] stack)
    {
        var camera = new SceneObject(runtime, "main") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.cameraStack.AddRange(stack);
        return camera;
    }

    private static string[] Names(IEnumerable<Component> components) => components.Select(c => c.sceneObject.name).ToArray();

    [Fact]
    public async Task A_load_stacks_the_battle_cameras_by_priority_and_its_disposal_undoes_everything()
    {
        using var scenes = new BattleScenes();
        var ui = new SceneObject(scenes.Runtime, "ui camera").AddComponent<Camera>();
        ui.renderType = CameraRenderType.Overlay;
        // Priority 2 belongs between the heroes camera and the hud camera. This camera is first on
        // the stack before the load and third after it, which shows a sort and not mere appending.
        ui.sceneObject.AddComponent<CameraStackPriority>().value = 2;
        var main = MainCamera(scenes.Runtime, ui);
        // Remembered because disposal has to make this scene the active one again.
        var entering = scenes.Runtime.Scenes.activeScene;

        var scene = await scenes.Drive(() => Manager.LoadSceneAsync(BattleScenes.Parameters()));

        Assert.Equal(["arena camera", "heroes camera", "ui camera", "hud camera"], Names(main.cameraStack));
        Assert.All(main.cameraStack, c => Assert.Equal(CameraRenderType.Overlay, c.renderType));
        Assert.Equal("Arena", scenes.Runtime.Scenes.activeScene.name);
        Assert.Equal("environment", scene.objects.environment.sceneObject.name);
        Assert.Equal("hud", scene.objects.hud.sceneObject.name);
        Assert.NotNull(scenes.Runtime.Scene.FindObjectOfType<AudioListener>());

        await scenes.Drive(async () => await scene.DisposeAsync());

        Assert.Equal([ui], main.cameraStack);
        Assert.Same(entering, scenes.Runtime.Scenes.activeScene);
        Assert.Equal(["Main"], scenes.Runtime.Scenes.loadedScenes.Select(s => s.name));
        // Helper objects and the audio listener must go as well, or they would pile up battle
        // after battle.
        Assert.DoesNotContain(scenes.Runtime.Scene.RootObjects, o => o.name == "GameplayScene_RuntimeSceneObjects");
        Assert.Null(scenes.Runtime.Scene.FindObjectOfType<AudioListener>());
    }

    [Fact]
    public async Task Without_a_main_camera_a_fallback_is_made_and_removed_with_the_scene()
    {
        using var scenes = new BattleScenes();

        var scene = await scenes.Drive(() => Manager.LoadSceneAsync(BattleScenes.Parameters()));
        var fallback = Camera.main;

        Assert.Equal("GameplayScene_MainCamera", fallback?.sceneObject.name);
        Assert.Equal(3, fallback!.cameraStack.Count);
        // The fallback draws no layer itself; it only carries the stack of the arena, heroes and
        // hud cameras.
        Assert.Equal(LayerMask.Nothing, fallback.cullingMask);
        await scenes.Drive(async () => await scene.DisposeAsync());
        // The variable still refers to the camera after its removal, so the engine's own null
        // check is needed to see that the object is destroyed.
        Assert.True(EngineObject.IsNull(fallback.sceneObject));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task The_hud_event_system_stays_active_only_when_none_was_in_use(bool oneInUse, bool hudActive)
    {
        using var scenes = new BattleScenes();
        if (oneInUse)
        {
            new SceneObject(scenes.Runtime, "meta events").AddComponent<EventSystem>();
        }

        var scene = await scenes.Drive(() => Manager.LoadSceneAsync(BattleScenes.Parameters()));

        var hudEvents = scenes.Runtime.Scenes.GetSceneByName("Hud")!.GetRootComponent<EventSystem>();
        Assert.Equal(hudActive, hudEvents.sceneObject.activeSelf);
        Assert.True(scene.objects.hud.sceneObject.activeSelf);
    }

    [Fact]
    public async Task A_load_waits_for_scenes_of_the_same_names_and_gives_up_after_20_seconds_of_game_time()
    {
        using var scenes = new BattleScenes();
        var first = await scenes.Drive(() => Manager.LoadSceneAsync(BattleScenes.Parameters()));
        // Counts how often the load is started. It must stay at 1, so that the 20 seconds are
        // spent waiting inside one load and not over repeated attempts.
        var frames = 0;

        var error = await Assert.ThrowsAsync<SceneInUseException>(() => scenes.Drive(() =>
        {
            frames++;
            return Manager.LoadSceneAsync(BattleScenes.Parameters());
        }, deltaTime: 1f));
        Assert.Equal("Failed to load scene, because some of the loading scenes are still in use", error.Message);
        Assert.True(scenes.Runtime.Time.time > 20);

        Task<IGameplayScene>? second = null;
        await scenes.Drive(async () =>
        {
            second = Manager.LoadSceneAsync(BattleScenes.Parameters());
            // Time stands still in this part, so the wait can't reach its limit. After five frames
            // the load must still be pending, and only the disposal of the first battle lets it
            // finish.
            for (var frame = 0; frame < 5; frame++)
            {
                await BattleScenes.NextFrame(TimeSpan.Zero);
            }

            Assert.False(second.IsCompleted);
            await first.DisposeAsync();
            await second;
        }, deltaTime: 0f);
        Assert.Equal(["Main", "Hud", "Arena"], scenes.Runtime.Scenes.loadedScenes.Select(s => s.name));
        Assert.Equal(1, frames);
    }

    [Fact]
    public async Task A_load_that_fails_undoes_what_it_did_so_the_next_load_can_start_at_once()
    {
        using var scenes = new BattleScenes();
        var main = MainCamera(scenes.Runtime);

        // The Empty scene can be loaded but lacks the required root component, so the failure
        // comes when there is already something to undo.
        var error = await Assert.ThrowsAsync<RootComponentNotFoundException>(() => scenes.Drive(() => Manager.LoadSceneAsync(BattleScenes.Parameters(environment: "Empty"))));

        Assert.Equal("Root component of type EnvironmentSceneObjects was not found in the scene Empty", error.Message);
        Assert.Empty(main.cameraStack);
        Assert.Equal(["Main"], scenes.Runtime.Scenes.loadedScenes.Select(s => s.name));
        Assert.Equal("Main", scenes.Runtime.Scenes.activeScene.name);
        // At 30 s a frame, a single wait for a scene still in use would exceed the 20-second
        // limit, so this load succeeds only if the names are free at once.
        var next = await scenes.Drive(() => Manager.LoadSceneAsync(BattleScenes.Parameters()), deltaTime: 30f, maxFrames: 5);
        Assert.Equal("Arena", next.objects.environment.sceneObject.scene.name);
    }
}
