using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// The number shown for a hit: it stands over the target's position while its event lives, then floats up, spreads
/// sideways and fades for <see cref="duration"/> seconds of game time, re-projected on the HUD canvas every frame.
/// </summary>
public sealed class UnitFloatingDamageView : LinkedView, IDeactivateAsyncView
{
    private static readonly Vector3 Lift = new(0f, 0.8f, 0f);

    public Text? text;
    public string format = "0";
    public float duration = 1f;
    public Vector2 distance;
    public AnimationCurve curveX = new();
    public AnimationCurve curveY = new();
    public AnimationCurve curveAlpha = new();
    public AnimationCurve curveScale = new();
    public float fromAlpha = 1f;
    public float toAlpha;

    private Vector3 _startPos;

    public override void Activate()
    {
        _startPos = (gameEntity is { hasPosition: true } hit ? hit.position.value : Vector3.Zero) + Lift;
        transform.position = Project(_startPos);
        if (text is not null && gameEntity is { hasUnitDealDamageEvent: true } damage)
        {
            text.text = damage.unitDealDamageEvent.result.amount.ToString(format, CultureInfo.InvariantCulture);
        }
    }

    public IEnumerator DeactivateAsync()
    {
        var time = 0f;
        var distX = distance.X * (Runtime.Random.value - 0.5f);
        var distY = distance.Y;
        while (time < duration)
        {
            var t = time / duration;
            transform.position = Project(_startPos + new Vector3(distX * curveX.Evaluate(t), distY * curveY.Evaluate(t), 0f));
            if (text is not null)
            {
                var color = text.color;
                text.color = new Color(color.r, color.g, color.b, fromAlpha - (fromAlpha - toAlpha) * curveAlpha.Evaluate(t));
            }

            transform.localScale = new Vector3(curveScale.Evaluate(t));
            time += Runtime.Time.deltaTime;
            yield return null;
        }
    }

    private Vector3 Project(Vector3 field) => contexts?.view.ProjectFieldOnCanvas(field) ?? field;
}
