using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The animator's inverse-kinematics pass: subscribers set a look-at point and weights, then the body and head turn
/// towards it. The turn applies to this frame's pose only: the next frame starts from the rotations before it.
/// </summary>
internal sealed class AnimatorLookAt
{
    private readonly List<Action<int>> _passes = new();

    // The passes of the running frame: a pass may unsubscribe while they run.
    private readonly List<Action<int>> _running = new();
    private readonly List<(Transform Transform, Quaternion Rotation)> _before = new();
    private Vector3 _position;
    private float _weight;
    private float _bodyWeight;
    private float _headWeight;

    public bool hasSubscribers => _passes.Count > 0;

    public IDisposable Subscribe(Action<int> pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        _passes.Add(pass);
        return new Subscription(this, pass);
    }

    public void SetWeight(float weight, float bodyWeight, float headWeight) =>
        (_weight, _bodyWeight, _headWeight) = (Clamp01(weight), Clamp01(bodyWeight), Clamp01(headWeight));

    public void SetPosition(Vector3 position) => _position = position;

    /// <summary>Puts back the rotations the last pass turned, before the clips pose the model again.</summary>
    public void Restore()
    {
        foreach (var (transform, rotation) in _before)
        {
            transform.localRotation = rotation;
        }

        _before.Clear();
    }

    /// <summary>Runs the subscribers, then turns the body and head by the weights they set; weights last one pass.</summary>
    public void Run(Transform? body, Transform? head, EngineApplication application)
    {
        _weight = 0f;
        _running.Clear();
        _running.AddRange(_passes);
        foreach (var pass in _running)
        {
            try
            {
                pass(0);
            }
            catch (Exception e)
            {
                application.ReportException(e);
            }
        }

        if (_weight > 0f)
        {
            Turn(body, _weight * _bodyWeight);
            Turn(head, _weight * _headWeight);
        }
    }

    private void Turn(Transform? transform, float weight)
    {
        if (transform is null || weight <= 0f)
        {
            return;
        }

        var full = QuaternionUtility.FromToRotation(transform.forward, _position - transform.position);
        _before.Add((transform, transform.localRotation));
        transform.rotation = Quaternion.Normalize(Quaternion.Slerp(Quaternion.Identity, full, weight) * transform.rotation);
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private sealed class Subscription(AnimatorLookAt owner, Action<int> pass) : IDisposable
    {
        public void Dispose() => owner._passes.Remove(pass);
    }
}
