/*
 * Checks that CameraShaker shifts what the cameras see, by comparing each camera's view matrix
 * with its transform. Every test starts shakes, advances the runtime in fixed steps of 0.25
 * seconds and compares the offset with the curve value at that time. Each shake has a strength
 * whose sign is not known beforehand, so tests read it from the active shake and multiply the
 * expected offset by it.
 */
using System.Numerics;
using Configs;
using Platform.Engine;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class CameraShakerTests : IDisposable
{
    private const float Step = 0.25f;

    private readonly string _folder = Directory.CreateTempSubdirectory("shake-").FullName;
    private readonly Runtime _runtime;
    private readonly CameraShaker _shaker;
    private readonly Camera _arena;
    private readonly Camera _heroes;

    public CameraShakerTests()
    {
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = _folder });
        _runtime.Random.InitState(7);
        _arena = CameraAt(new Vector3(0f, 10f, -6f), 0.9f);
        _heroes = CameraAt(new Vector3(1f, 2f, -3f), 0.2f);
        _shaker = new SceneObject(_runtime, "environment").AddComponent<CameraShaker>();
        (_shaker._cameraArena, _shaker._cameraHeroes) = (_arena, _heroes);
        _runtime.Step(Step);
    }

    public void Dispose()
    {
        // The runtime uses this folder for data and content, so it is disposed before the folder
        // is deleted.
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private Camera CameraAt(Vector3 position, float pitch)
    {
        var camera = new SceneObject(_runtime, "camera").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(position, Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch));
        return camera;
    }

    /// <summary>
    /// Two equal keys hold the value steady, and the time of the second sets how long the shake
    /// lasts.
    /// </summary>
    private static AnimationCurve Constant(float value, float until) => new(new Keyframe(0f, value), new Keyframe(until, value));

    // Where the camera's view matrix puts it, less where its object stands.
    private static Vector3 Offset(Camera camera)
    {
        // The position is read from the fourth column of the matrix, not from the fourth row,
        // where System.Numerics transforms normally keep it.
        var toWorld = camera.cameraToWorldMatrix;
        return new Vector3(toWorld.M14, toWorld.M24, toWorld.M34) - camera.transform.position;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _runtime.Step(Step);
        }
    }

    [Theory]
    [InlineData(0.3f, 0.5f, -1f, 0.5f)]
    [InlineData(0.5f, -1f, 0.3f, 0.5f)]
    [InlineData(-1f, -1f, -1f, 0f)]
    [InlineData(-1f, -1f, 2f, 2f)]
    public void The_duration_is_the_latest_last_key_of_the_curves_that_have_keys(float x, float y, float z, float duration)
    {
        // A negative number stands for a curve without keys. Such curves are ignored, and three of
        // them give a duration of 0.
        AnimationCurve Curve(float last) => last < 0 ? new AnimationCurve() : AnimationCurve.Linear(0f, 1f, last, 0f);

        var parameters = new CameraShakeParameters { xShake = Curve(x), yShake = Curve(y), zShake = Curve(z) };

        Assert.Equal(duration, parameters.duration);
    }

    [Fact]
    public void The_heroes_camera_takes_the_whole_offset_and_the_arena_camera_its_share()
    {
        _shaker.Shake(new CameraShakeParameters { xShake = Constant(2f, 1f), arenaShakeFactor = 0.5f });
        // Read before any frame runs, while the shake is sure to be in the list.
        var sign = _shaker.activeShakes[0].strength;

        Frames(1);

        Assert.All([sign.X, sign.Y, sign.Z], s => Assert.Equal(1f, MathF.Abs(s)));
        // The curve value 2 reaches the heroes camera whole, and the arena camera at factor 0.5
        // gets 1.
        Near(new Vector3(2f * sign.X, 0f, 0f), Offset(_heroes));
        Near(new Vector3(sign.X, 0f, 0f), Offset(_arena));
    }

    [Fact]
    public void A_delayed_shake_waits_and_then_plays_its_curves_from_their_start()
    {
        var rising = new CameraShakeParameters { yShake = AnimationCurve.Linear(0f, 0f, 2f, 2f), arenaShakeFactor = 1f };
        _shaker.Shake(rising, 1f, 1f);
        var sign = _shaker.activeShakes[0].strength.Y;

        // Four frames are exactly the 1 second of delay, so the offset is still 0. Two more put
        // the curve at 0.5; had it run during the delay, it would be at 1.5.
        Frames(4);
        Near(Vector3.Zero, Offset(_heroes));
        Frames(2);

        Near(new Vector3(0f, 0.5f * sign, 0f), Offset(_heroes));
    }

    [Fact]
    public void Shakes_add_up_and_the_one_that_ends_leaves_the_other_still_shaking()
    {
        var first = new CameraShakeParameters { xShake = Constant(1f, 0.5f), arenaShakeFactor = 1f };
        var second = new CameraShakeParameters { zShake = Constant(3f, 2f), arenaShakeFactor = 1f };
        _shaker.Shake(first);
        _shaker.Shake(second);
        var (x, z) = (_shaker.activeShakes[0].strength.X, _shaker.activeShakes[1].strength.Z);

        // After 0.5 seconds the first shake is exactly at its last key and still counts. Only the
        // next frame, at 0.75, removes it.
        Frames(2);
        Near(new Vector3(x, 0f, 3f * z), Offset(_heroes));
        Assert.Equal(2, _shaker.activeShakes.Count);

        Frames(1);
        Near(new Vector3(0f, 0f, 3f * z), Offset(_heroes));
        Assert.Same(second, Assert.Single(_shaker.activeShakes).shakeParameters);
    }

    [Fact]
    public void Without_shakes_the_view_matrices_are_the_cameras_own_and_at_time_scale_0_a_shake_holds()
    {
        // A second camera with the same position and pitch, which the shaker does not know,
        // supplies the matrix to expect.
        var placed = CameraAt(_arena.transform.position, 0.9f).worldToCameraMatrix;
        Assert.Equal(placed, _arena.worldToCameraMatrix);

        _shaker.Shake(new CameraShakeParameters { xShake = AnimationCurve.Linear(0f, 0f, 4f, 4f) });
        var sign = _shaker.activeShakes[0].strength.X;
        Frames(2);
        // The curve stands at 0.5 after two frames. If the five frames at time scale 0 counted, it
        // would reach 1.75.
        _runtime.Time.timeScale = 0f;
        Frames(5);

        Near(new Vector3(0.5f * sign, 0f, 0f), Offset(_heroes));
        Assert.Single(_shaker.activeShakes);
    }
}
