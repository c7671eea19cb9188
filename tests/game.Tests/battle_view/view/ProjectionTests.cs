/*
 * Tests the conversions between screen pixels, the battle field and the HUD canvas. The
 * constructor sets an 800x600 screen and gives the view context two cameras: a tilted arena camera
 * over the field and an unturned HUD camera before the canvas. Tests send a point through one
 * conversion and back, or project the result with the engine's own camera, so an error in either
 * direction shows. The field plane is at height 0.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Game.Simulation;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class ProjectionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("projection-").FullName;
    private readonly Runtime _runtime;
    private readonly ViewContext _view = new Contexts().view;

    public ProjectionTests()
    {
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = Path.Combine(_folder, "content") });
        (_runtime.Screen.width, _runtime.Screen.height) = (800, 600);
        var holders = new SceneObject("holders");
        _view.environment = holders.AddComponent<EnvironmentSceneObjects>();
        _view.hud = holders.AddComponent<HudSceneObjects>();
        _view.environment.cameraArena = Arena(new Vector3(2f, 5f, -3f), pitch: 0.6f);

        // The HUD camera sits 13 away from its canvas: (3, 4, -12) from the origin.
        var hudCamera = new SceneObject("hud camera").AddComponent<Camera>();
        // The straight distance to the origin is sqrt(9 + 16 + 144) = 13, while the depth along
        // the camera's axis would be 12. The two differ on purpose, so the tests can tell which
        // one a conversion uses.
        hudCamera.transform.position = new Vector3(3f, 4f, -12f);
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        (canvas.renderMode, canvas.worldCamera) = (RenderMode.ScreenSpaceCamera, hudCamera);
        _view.hud.canvas = canvas;
    }

    public void Dispose()
    {
        // The runtime is closed before the folder it was given is deleted.
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Angles are in radians, and a positive pitch looks down at the field. The fixed yaw of 0.3
    /// keeps the view off the world axes, so swapped X and Z would show.
    /// </summary>
    private static Camera Arena(Vector3 position, float pitch)
    {
        var camera = new SceneObject("arena").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(position, Quaternion.CreateFromYawPitchRoll(0.3f, pitch, 0f));
        return camera;
    }

    [Theory]
    [InlineData(5f, 0f, 400f, 300f)] // level: the centre ray runs along the field
    [InlineData(5f, -0.4f, 400f, 300f)] // looking up, away from the field
    [InlineData(-5f, 0.6f, 400f, 300f)] // under the field looking down
    [InlineData(5f, 0.6f, 400f, 590f)] // looking down, but the pixel's ray climbs
    public void A_ray_that_misses_the_field_projects_to_the_origin(float height, float pitch, float screenX, float screenY)
    {
        var camera = Arena(new Vector3(1f, height, 0f), pitch);
        // With 90 degrees over 600 pixels, pixel row 590 lies atan(290 / 300) = 44 degrees above
        // the centre. A pitch of 0.6 is 34.4 degrees down, so that ray still climbs by almost 10
        // degrees.
        camera.fieldOfView = 90f;
        // ProjectOnField takes its camera from the context, so the same camera must be put there
        // for both calls to face the same miss.
        _view.environment.cameraArena = camera;
        var screen = new Vector3(screenX, screenY, 0f);

        Assert.False(ViewUtility.ScreenPointOnPlane(camera, screen, ViewContextExtensions.FieldPlane, out var onPlane));
        Assert.Equal(Vector3.Zero, onPlane);
        Assert.Equal(Vector3.Zero, _view.ProjectOnField(screen));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-3f, 0f, 7f)]
    [InlineData(4f, 0f, 12f)]
    public void A_field_point_comes_back_from_its_pixel_and_shows_at_that_pixel_on_the_canvas(float x, float y, float z)
    {
        var field = new Vector3(x, y, z);
        var arena = _view.environment.cameraArena!;
        var hudCamera = _view.hud.canvas!.worldCamera!;
        var screen = arena.WorldToScreenPoint(field);

        Near(field, _view.ProjectOnField(screen));
        var onCanvas = _view.ProjectFieldOnCanvas(field);
        // The canvas point must cover the same pixel as the field point, but at the canvas
        // distance of 13 instead of the field point's depth.
        Near(new Vector3(screen.X, screen.Y, 13f), hudCamera.WorldToScreenPoint(onCanvas));
        // This does not return the field point itself: it gives the point under the same pixel at
        // depth 13 from the arena camera.
        var back = ViewUtility.CanvasToWorldPoint(_view.hud.canvas, arena, onCanvas);
        Near(new Vector3(screen.X, screen.Y, 13f), arena.WorldToScreenPoint(back));
    }

    [Theory]
    [InlineData(400f, 300f)]
    [InlineData(0f, 0f)]
    [InlineData(750f, 20f)]
    public void Screen_to_canvas_and_back_gives_the_point_at_the_canvas_distance(float x, float y)
    {
        // The 99 is a depth that must be ignored; if it leaked through, the 13 expected below
        // would not come back.
        var onCanvas = _view.ProjectScreenOnCanvas(new Vector3(x, y, 99f));

        Near(new Vector3(x, y, 13f), _view.ProjectCanvasOnScreen(onCanvas));
        Near(new Vector3(x, y, 13f), _view.hud.canvas!.worldCamera!.WorldToScreenPoint(onCanvas));
    }
}
