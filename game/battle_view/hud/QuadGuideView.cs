using System.Numerics;
using Platform.Engine;
using RectAxis = Platform.Engine.Axis;

namespace Trn.Game.View;

/// <summary>The flat quad that shows where and how large a dragged ability acts; it glides to its place on unscaled time.</summary>
public sealed class QuadGuideView : LinkedView
{
    private const float RectUnitsPerMetre = 100f;
    private static readonly int _hasCooldownHash = Animator.StringToHash("hasCooldown");

    public Transform? _quad;
    public float _smoothTime;
    public Animator? _animator;

    private Vector3 _velocity;
    private QuadGuide? _guide;

    public override void Activate()
    {
        _velocity = Vector3.Zero;
        _guide = gameEntity?.ability.abilityRef.guide as QuadGuide;
        if (_guide != null && CasterStands(contexts!))
        {
            transform.position = contexts!.CalcGuidePosition(gameEntity!, _guide.position);
        }
    }

    public override void Draw()
    {
        if (_guide == null || gameEntity == null || base.contexts is not { } contexts || !CasterStands(contexts))
        {
            return;
        }

        var target = contexts.CalcGuidePosition(gameEntity, _guide.position);
        transform.position = SmoothDamp.Step(transform.position, target, ref _velocity, _smoothTime, Time.unscaledDeltaTime);
        var direction = contexts.CalcGuideDirection(gameEntity, _guide.direction);
        // A zero direction keeps the facing it had.
        if (direction != Vector3.Zero)
        {
            transform.rotation = QuaternionUtility.LookRotation(direction);
        }

        var width = contexts.CalcGuideSize(gameEntity, _guide.width);
        var height = contexts.CalcGuideSize(gameEntity, _guide.height);
        if (_quad is RectTransform rect)
        {
            rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width * RectUnitsPerMetre);
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, height * RectUnitsPerMetre);
        }
        else if (_quad != null)
        {
            _quad.localScale = new Vector3(width, 1f, height);
        }

        _animator?.SetBool(_hasCooldownHash, gameEntity.hasAbilityCooldown);
    }

    // The shelter casts the abilities; once it has fallen, a card dragged during the lost battle's last moments leaves its guide where it is.
    private bool CasterStands(Contexts contexts) => contexts.game.GetEntityWithId(gameEntity!.ability.casterId) is { hasPosition: true };
}
