/*
 * Checks which cameras are drawn and in what order, and which one counts as the main camera.
 * MakeCamera builds each camera in the current test runtime, so a TestRuntime has to exist before
 * it is called.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Cameras;

public class CameraStackTests
{
    private static Camera MakeCamera(string name, float depth = 0f, CameraRenderType type = CameraRenderType.Base)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.depth = depth;
        camera.renderType = type;
        return camera;
    }

    [Fact]
    public void Each_base_camera_draws_before_its_overlays_in_stack_order()
    {
        // Creation order differs from the expected order on purpose: the base with depth 1 is made
        // before the base with depth 0, and hud before heroes. Only depth and stack position can
        // therefore give first, heroes, hud, late.
        using var test = new TestRuntime();
        var late = MakeCamera("late base", depth: 1f);
        var first = MakeCamera("first base");
        var hud = MakeCamera("hud", type: CameraRenderType.Overlay);
        var heroes = MakeCamera("heroes", type: CameraRenderType.Overlay);
        var stray = MakeCamera("overlay in no stack", type: CameraRenderType.Overlay);
        var disabled = MakeCamera("disabled overlay", type: CameraRenderType.Overlay);
        disabled.enabled = false;
        first.cameraStack.AddRange([heroes, disabled, hud]);

        var order = RenderList.Collect(test.Runtime.Scene).Cameras;

        Assert.Equal([first, heroes, hud, late], order);
        Assert.DoesNotContain(stray, order);
    }

    [Fact]
    public void The_main_camera_is_the_first_live_one_tagged_so()
    {
        using var test = new TestRuntime();
        MakeCamera("untagged");
        var off = MakeCamera("off");
        off.sceneObject.tag = Camera.MainCameraTag;
        off.enabled = false;
        // The tag alone is not enough: a disabled camera is passed over, and with no other tagged
        // camera the result is null.
        Assert.Null(Camera.main);

        var main = MakeCamera("main");
        main.sceneObject.tag = Camera.MainCameraTag;

        Assert.Same(main, Camera.main);
        Assert.Equal(Camera.MainCameraTag, EngineObject.Instantiate(main.sceneObject).tag);
    }
}
