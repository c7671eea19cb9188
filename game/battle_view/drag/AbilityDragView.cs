using System.Collections;
using System.Numerics;
using Platform.Engine;
using Trn.Ost;
using Trn.UI;

namespace Trn.Game.View;

/// <summary>
/// The ability's icon under the finger: it grows in, fades as the pointer nears the aim area, turns grey while the
/// ability cools down, and flies back to its card (on unscaled time) when the drop was not accepted.
/// </summary>
public sealed class AbilityDragView : LinkedView, IDeactivateAsyncView
{
    // Below this screen distance between the card and the aim area's edge the fade has no span: the icon stays visible.
    private const float MinFadeSpan = 0.0001f;

    public CanvasGroup? _content;
    public UISaturateGroup? _saturateGroup;
    public Image? _icon;
    public float _moveBackDuration;
    public AnimationCurve? _moveBackCurve;
    public float _scaleDelta;
    public float _scaleDuration;
    public AnimationCurve? _scaleCurve;

    private Vector3 _originPosition;
    private Vector2 _originScreenPoint;
    private Vector3 _lastAbilityPos;
    private bool _dropAccepted;
    private float _elapsedTime;

    public override void Activate()
    {
        var contexts = base.contexts!;
        var id = gameEntity!.id.value;
        if (_icon != null && gameEntity.ability.abilityRef.icon is { Length: > 0 } icon)
        {
            _icon.sprite = ResourceManager.LoadSprite(icon);
        }

        _originPosition = contexts.view.GetEntityWithDrag(id)?.pointerEventData.value.pointerDrag is { } card ? card.transform.position : transform.position;
        var originOnScreen = contexts.view.ProjectCanvasOnScreen(_originPosition);
        _originScreenPoint = new Vector2(originOnScreen.X, originOnScreen.Y);
        viewEntity!.AddAbilityDragMarker(id);
        _elapsedTime = 0f;
        _dropAccepted = false;
    }

    public override void Draw()
    {
        var contexts = base.contexts!;
        if (gameEntity == null || contexts.view.GetEntityWithDrag(gameEntity.id.value) is not { } drag)
        {
            return;
        }

        var area = drag.hasHoveredDropArea ? drag.hoveredDropArea.value : null;
        _dropAccepted = area != null && area.CanAcceptDrop(drag);
        if (drag.hasAbilityDragPosition)
        {
            _lastAbilityPos = drag.abilityDragPosition.value;
        }

        if (_content != null)
        {
            _content.alpha = area == null ? 1f : Fade(contexts.view, drag);
        }

        var t = _scaleDuration > 0f ? (_scaleCurve?.Evaluate(_elapsedTime / _scaleDuration) ?? 1f) : 1f;
        transform.localScale = new Vector3(1f + _scaleDelta * Math.Clamp(t, 0f, 1f));
        _elapsedTime += Time.deltaTime;
        if (_saturateGroup != null)
        {
            // The group applies its value each frame, also through the flight back, when this no longer runs.
            _saturateGroup.saturation = gameEntity.hasAbilityCooldown ? 0f : 1f;
        }
    }

    public IEnumerator DeactivateAsync()
    {
        if (_dropAccepted)
        {
            yield break;
        }

        var elapsed = 0f;
        var projected = contexts!.view.ProjectFieldOnCanvas(_lastAbilityPos);
        var from = projected.Y < transform.position.Y ? projected : transform.position;
        var fromScale = transform.localScale;
        var fromAlpha = _content?.alpha ?? 1f;
        yield return null;
        while (elapsed < _moveBackDuration)
        {
            var a = Math.Clamp(_moveBackCurve?.Evaluate(elapsed / _moveBackDuration) ?? elapsed / _moveBackDuration, 0f, 1f);
            transform.position = from + (_originPosition - from) * a;
            transform.localScale = fromScale + (Vector3.One - fromScale) * a;
            if (_content != null)
            {
                _content.alpha = fromAlpha + (1f - fromAlpha) * a;
            }
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }

        transform.position = _originPosition;
    }

    /// <summary>1 at the card's height, 0 where the pointer reaches the near edge of the aim area, kept within 0..1.</summary>
    private float Fade(ViewContext view, ViewEntity drag)
    {
        // The near edge on the field itself: the box's minimum corner lies below the field when the field has height.
        var edge = drag.hasAbilityDragBounds ? NearEdge(drag.abilityDragBounds.unclampedBounds) : _lastAbilityPos;
        var edgeY = view.ProjectFieldOnScreen(edge).Y;
        var span = edgeY - _originScreenPoint.Y;
        if (MathF.Abs(span) < MinFadeSpan)
        {
            return 1f;
        }

        return Math.Clamp((edgeY - drag.pointerEventData.value.position.Y) / span, 0f, 1f);
    }

    private static Vector3 NearEdge(Bounds area) => new(area.center.X, 0f, area.min.Z);
}
