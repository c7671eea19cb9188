using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// The number shown for a hit: it stands over the target's position while its event lives, then floats up, spreads
/// sideways and fades for <see cref="duration"/> seconds of game time, re-projected on the HUD canvas every frame.
/// A number that would start where another one still showing started (two hits on one unit at once, or in quick
/// succession) steps aside by a column for its whole flight; one that would leave the screen (a hit at the far edge of
/// the field) is pushed back inside it.
/// </summary>
public sealed class UnitFloatingDamageView : LinkedView, IDeactivateAsyncView
{
    private static readonly Vector3 Lift = new(0f, 0.8f, 0f);

    // How many columns a number may step aside, each way, to be read beside the numbers already showing.
    private const int AsideColumns = 2;

    // The space between two columns, as a part of the text's height.
    private const float ColumnGap = 0.5f;

    // The other numbers' start boxes on the screen, gathered while one number finds its column (main thread only).
    private static readonly List<Rect> Others = new();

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

    // Screen pixels the number stands aside from its target, the same on every frame of its flight.
    private Vector2 _aside;

    // The screen size of its text's line at the start of its flight; zero while it is not shown for a hit.
    private Vector2 _startSize;

    public override void Activate()
    {
        _startPos = (gameEntity is { hasPosition: true } hit ? hit.position.value : Vector3.Zero) + Lift;
        if (text is not null && gameEntity is { hasUnitDealDamageEvent: true } damage)
        {
            text.text = damage.unitDealDamageEvent.result.amount.ToString(format, CultureInfo.InvariantCulture);
        }

        // A recycled instance still holds the last pose of its previous flight: it stands as its flight will begin.
        Pose(0f);
        _aside = Vector2.Zero;
        _startSize = StartSize();
        _aside = Aside();
        Place(_startPos);
        KeepOnScreen();
    }

    public override void Deactivate() => _startSize = Vector2.Zero;

    public IEnumerator DeactivateAsync()
    {
        var time = 0f;
        var distX = distance.X * (Runtime.Random.value - 0.5f);
        var distY = distance.Y;
        while (time < duration)
        {
            var t = time / duration;
            Place(_startPos + new Vector3(distX * curveX.Evaluate(t), distY * curveY.Evaluate(t), 0f));
            Pose(t);
            KeepOnScreen();
            time += Runtime.Time.deltaTime;
            yield return null;
        }
    }

    private void Pose(float t)
    {
        if (text is not null)
        {
            var color = text.color;
            text.color = new Color(color.r, color.g, color.b, fromAlpha - (fromAlpha - toAlpha) * curveAlpha.Evaluate(t));
        }

        transform.localScale = new Vector3(curveScale.Evaluate(t));
    }

    // Over the field point as the arena camera shows it, moved aside by the number's column.
    private void Place(Vector3 field)
    {
        if (contexts?.view is not { } view)
        {
            transform.position = field;
            return;
        }

        var screen = view.ProjectFieldOnScreen(field) + _aside;
        transform.position = view.ProjectScreenOnCanvas(new Vector3(screen.X, screen.Y, 0f));
    }

    // The nearest column, the right one first, where its start covers none of the other numbers' starts: numbers
    // starting together, or one while another is still rising, end their flights apart. Where every column is taken,
    // the nearest one shared with the fewest.
    private Vector2 Aside()
    {
        if (transform.parent is not { } parent || !TryGetStartBox(out var own))
        {
            return Vector2.Zero;
        }

        Others.Clear();
        var widest = own.width;
        for (var i = 0; i < parent.childCount; i++)
        {
            var sibling = parent.GetChild(i);
            if (sibling != transform && sibling.sceneObject.activeInHierarchy &&
                sibling.sceneObject.GetComponent<UnitFloatingDamageView>() is { } other && other.TryGetStartBox(out var box))
            {
                Others.Add(box);
                widest = Math.Max(widest, box.width);
            }
        }

        // Far enough that two texts as wide as the widest showing stand clear of each other.
        var step = widest + own.height * ColumnGap;
        var (best, fewest) = (0f, int.MaxValue);
        for (var column = 0; column <= AsideColumns * 2 && fewest > 0; column++)
        {
            // 0, then 1 and -1, then 2 and -2 columns.
            var shift = step * ((column + 1) / 2) * (column % 2 == 0 ? -1f : 1f);
            var covered = Covered(new Rect(own.x + shift, own.y, own.width, own.height));
            if (covered < fewest)
            {
                (best, fewest) = (shift, covered);
            }
        }

        Others.Clear();
        return new Vector2(best, 0f);
    }

    private static int Covered(Rect box)
    {
        var count = 0;
        foreach (var other in Others)
        {
            count += box.Overlaps(other) ? 1 : 0;
        }

        return count;
    }

    // The screen box of its text's line at the start of its flight, over its start point in its column.
    private bool TryGetStartBox(out Rect box)
    {
        box = default;
        if (_startSize.X <= 0f || _startSize.Y <= 0f || contexts?.view is not { } view)
        {
            return false;
        }

        box = new Rect(view.ProjectFieldOnScreen(_startPos) + _aside - _startSize * 0.5f, _startSize);
        return true;
    }

    // As wide as its characters and as tall as its font, at the scale its flight begins with.
    private Vector2 StartSize() =>
        text is { text.Length: > 0 } label && contexts?.view is { hud.canvas: { } canvas }
            ? new Vector2(label.preferredWidth, label.fontSize) * (curveScale.Evaluate(0f) * canvas.scaleFactor)
            : Vector2.Zero;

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
