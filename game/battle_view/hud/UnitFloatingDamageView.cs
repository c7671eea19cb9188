using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// The number shown for a hit: it stands over the target's position while its event lives, then floats up, spreads
/// sideways and fades for <see cref="duration"/> seconds of game time, re-projected on the HUD canvas every frame.
/// A number that would leave the screen (a hit at the far edge of the field) is pushed back inside it.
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
        KeepOnScreen();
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
            KeepOnScreen();
            time += Runtime.Time.deltaTime;
            yield return null;
        }
    }

    private Vector3 Project(Vector3 field) => contexts?.view.ProjectFieldOnCanvas(field) ?? field;

    private void KeepOnScreen()
    {
        if (transform is not RectTransform rect || contexts?.view is not { hud.canvas: not null } view)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = view.ProjectCanvasOnScreen(corners[0]);
        var max = view.ProjectCanvasOnScreen(corners[2]);
        var shift = new Vector2(Inside(min.X, max.X, Runtime.Screen.width), Inside(min.Y, max.Y, Runtime.Screen.height));
        if (shift == Vector2.Zero)
        {
            return;
        }

        var centre = view.ProjectCanvasOnScreen(transform.position);
        transform.position = view.ProjectScreenOnCanvas(new Vector3(centre.X + shift.X, centre.Y + shift.Y, 0f));
    }

    // How far to move a span [low, high] so that it lies within [0, size]; its low end wins when it is wider.
    private static float Inside(float low, float high, float size) => low < 0f ? -low : high > size ? size - high : 0f;
}
