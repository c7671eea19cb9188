using System.Numerics;
using Configs;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// Sums the running shakes into an offset once per frame, after the other per-frame work, and rewrites the view matrices
/// of the heroes camera (the whole offset) and the arena camera (each shake's arena share) with it.
/// </summary>
public sealed class CameraShaker : Behaviour, ICameraShaker
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public Camera? _cameraArena;
    public Camera? _cameraHeroes;

    private readonly List<ShakeState> _activeShakes = new();

    /// <summary>The running and waiting shakes, in the order they were added.</summary>
    public IReadOnlyList<ShakeState> activeShakes => _activeShakes;

    public void Shake(CameraShakeParameters parameters) => Shake(parameters, 1f);

    public void Shake(CameraShakeParameters parameters, float strength) => Shake(parameters, strength, 0f);

    public void Shake(CameraShakeParameters parameters, float strength, float delay)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var random = Runtime.Random;
        var sign = new Vector3(Sign(random.value), Sign(random.value), Sign(random.value));
        _activeShakes.Add(new ShakeState((float)Runtime.Time.time + delay, parameters, parameters.duration, sign * strength));
    }

    protected override void LateUpdate()
    {
        var now = (float)Runtime.Time.time;
        var heroes = Vector3.Zero;
        var arena = Vector3.Zero;
        var expired = false;
        foreach (var shake in _activeShakes)
        {
            var t = now - shake.startTime;
            if (t > shake.duration)
            {
                expired = true;
                continue;
            }

            if (t < 0f)
            {
                continue;
            }

            var p = shake.shakeParameters;
            var offset = new Vector3(p.xShake.Evaluate(t), p.yShake.Evaluate(t), p.zShake.Evaluate(t)) * shake.strength;
            heroes += offset;
            arena += offset * p.arenaShakeFactor;
        }

        if (expired)
        {
            Compact(now);
        }

        Place(_cameraArena, arena);
        Place(_cameraHeroes, heroes);
    }

    // Keeps the shakes that have not ended, in their order, without allocating.
    private void Compact(float now)
    {
        var kept = 0;
        for (var i = 0; i < _activeShakes.Count; i++)
        {
            if (now <= _activeShakes[i].startTime + _activeShakes[i].duration)
            {
                _activeShakes[kept++] = _activeShakes[i];
            }
        }

        _activeShakes.RemoveRange(kept, _activeShakes.Count - kept);
    }

    private static float Sign(float draw) => draw > 0.5f ? 1f : -1f;

    private static void Place(Camera? camera, Vector3 offset)
    {
        if (camera is null)
        {
            return;
        }

        var local = camera.transform;
        // Column vectors, as the camera keeps its matrices.
        var placement = Matrix4x4.Transpose(FlipZ * Matrix4x4.CreateFromQuaternion(local.localRotation) * Matrix4x4.CreateTranslation(local.localPosition + offset));
        camera.worldToCameraMatrix = Matrix4x4.Invert(placement, out var view) ? view : Matrix4x4.Identity;
    }

    /// <summary>One shake: when it begins (engine time), its curves, its duration and its signed strength per axis.</summary>
    public readonly record struct ShakeState(float startTime, CameraShakeParameters shakeParameters, float duration, Vector3 strength);
}
