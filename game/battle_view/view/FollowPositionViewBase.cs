using System.Numerics;

namespace Trn.Game.View;

/// <summary>
/// Glides its object towards a position plus the offsets of the providers on the same object, by a smooth-damp on
/// unscaled frame time, so it keeps moving while the battle is frozen; jumps there on activation.
/// </summary>
public abstract class FollowPositionViewBase : LinkedView
{
    public float _smoothTime;

    private readonly List<IPositionOffsetProvider> _offsetProviders = new();
    private Vector3 _velocity;

    protected override void Awake() => sceneObject.GetComponents(_offsetProviders);

    public override void Activate()
    {
        _velocity = Vector3.Zero;
        transform.position = GetPosition(Offset());
    }

    public override void Draw() =>
        transform.position = SmoothDamp.Step(transform.position, GetPosition(Offset()), ref _velocity, _smoothTime, Runtime.Time.unscaledDeltaTime);

    /// <summary>Where the object goes with the providers' summed offset.</summary>
    protected abstract Vector3 GetPosition(Vector3 offset);

    private Vector3 Offset()
    {
        var sum = Vector3.Zero;
        foreach (var provider in _offsetProviders)
        {
            sum += provider.GetPositionOffset();
        }

        return sum;
    }
}
