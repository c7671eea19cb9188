/*
 * Checks CameraWidthFit by comparing what the camera shows at a given window shape with the 16:9
 * picture framed at 50 degrees. The constructor builds a headless runtime over a temporary folder,
 * sets the field of view before adding the fit component, and steps one frame. The test resizes,
 * which steps another frame so that the component can react, then compares half extents one unit
 * in front of the camera.
 */
using Platform.Engine;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class CameraWidthFitTests : IDisposable
{
    private const float FramedFieldOfView = 50f;
    private const float Tolerance = 1e-4f;

    private readonly string _folder = Directory.CreateTempSubdirectory("width-fit-").FullName;
    private readonly Runtime _runtime;
    private readonly Camera _camera;

    public CameraWidthFitTests()
    {
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = _folder });
        var cameraObject = new SceneObject(_runtime, "camera");
        _camera = cameraObject.AddComponent<Camera>();
        _camera.fieldOfView = FramedFieldOfView;
        cameraObject.AddComponent<CameraWidthFit>();
        _runtime.Step(0.02f);
    }

    public void Dispose()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// At any window shape the camera shows at least the framed height and width, exactly one of them; back at 16:9 it
    /// has the framed field of view again, however many shapes came before.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    public void The_camera_keeps_the_framed_width_on_narrower_windows_and_the_framed_height_on_wider_ones(int width, int height)
    {
        Resize(width, height);

        var aspect = (float)width / height;
        // At 1024x768 the framed half width is 0.4663 * 16 / 9 = 0.829. An aspect of 4:3 then
        // needs a half height of 0.622, so the field of view grows to about 63.7 degrees.
        var (framedHalfWidth, framedHalfHeight) = (HalfHeight(FramedFieldOfView) * 16f / 9f, HalfHeight(FramedFieldOfView));
        var (halfWidth, halfHeight) = (HalfHeight(_camera.fieldOfView) * aspect, HalfHeight(_camera.fieldOfView));
        Assert.True(halfWidth >= framedHalfWidth - Tolerance && halfHeight >= framedHalfHeight - Tolerance,
            $"field of view {_camera.fieldOfView} at {width}x{height}");
        // Without this upper bound, a camera that simply zoomed far out would pass.
        Assert.True(MathF.Abs(halfWidth - framedHalfWidth) < Tolerance || MathF.Abs(halfHeight - framedHalfHeight) < Tolerance,
            $"field of view {_camera.fieldOfView} at {width}x{height} shows more than it must");

        // A fit computed from the last fitted angle instead of the framed one would drift and fail
        // here.
        Resize(1280, 720);
        Assert.Equal(FramedFieldOfView, _camera.fieldOfView, 4);
    }

    /// <summary>
    /// Dividing by 360 halves the full angle and turns degrees into radians in one step: 50 gives
    /// tan(25°) = 0.4663.
    /// </summary>
    private static float HalfHeight(float fieldOfView) => MathF.Tan(fieldOfView * MathF.PI / 360f);

    private void Resize(int width, int height)
    {
        (_runtime.Screen.width, _runtime.Screen.height) = (width, height);
        _runtime.Step(0.02f);
    }
}
