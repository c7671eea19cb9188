using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm.Utility;

/// <summary>Normalised scroll positions that put a child at a point of the viewport, and a smooth motion on any scroll view.</summary>
public static class ScrollRectUtility
{
    private const float DefaultSqrPosError = 1e-6f;

    // One scratch array for every call: main thread only.
    private static readonly Vector3[] _worldCorners = new Vector3[4];

    /// <summary>The normalised position at which the child's point (its pivot, shifted) lies on the viewport's pivot point; not clamped.</summary>
    public static Vector2 GetRelativeChildOffset(ScrollRect scrollRect, RectTransform child, Vector2 viewportPivot, Vector2 childPivot, Vector2 childOffset)
    {
        var viewport = scrollRect.viewport ?? scrollRect.rectTransform;
        var (childMin, childMax) = GetRelativeBounds(viewport, child);
        var viewRect = viewport.rect;
        var viewMin = new Vector2(viewRect.xMin, viewRect.yMin);
        var viewSize = new Vector2(viewRect.width, viewRect.height);
        var contentSize = scrollRect.content is { } content ? Size(GetRelativeBounds(viewport, content)) : viewSize;
        var hidden = contentSize - viewSize;
        var childPoint = childOffset + childMin + childPivot * (childMax - childMin);
        var viewPoint = viewMin + viewportPivot * viewSize;
        var delta = new Vector2(
            hidden.X > 0f ? (childPoint.X - viewPoint.X) / hidden.X : 0f,
            hidden.Y > 0f ? (childPoint.Y - viewPoint.Y) / hidden.Y : 0f);
        return delta + scrollRect.normalizedPosition;
    }

    /// <summary>The position that centres the child in the viewport.</summary>
    public static Vector2 GetRelativeChildOffset(ScrollRect scrollRect, RectTransform child) =>
        GetRelativeChildOffset(scrollRect, child, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero);

    /// <summary>Moves the scroll view smoothly at its component's default speed, adding the component when it has none.</summary>
    public static Task SmoothScrollTo(ScrollRect scrollRect, Vector2 p, CancellationToken ct)
    {
        var smooth = scrollRect.GetComponent<global::Orn.RxMvvm.SmoothScrollTo>() ?? scrollRect.sceneObject.AddComponent<global::Orn.RxMvvm.SmoothScrollTo>();
        return smooth.MoveTo(p, smooth.defaultSpeed, DefaultSqrPosError, ct);
    }

    /// <summary>The box of the child's corners in the parent's local space.</summary>
    private static (Vector2 Min, Vector2 Max) GetRelativeBounds(Transform parent, RectTransform child)
    {
        child.GetWorldCorners(_worldCorners);
        var toLocal = parent.worldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in _worldCorners)
        {
            var point = Vector3.Transform(corner, toLocal);
            min = Vector2.Min(min, new Vector2(point.X, point.Y));
            max = Vector2.Max(max, new Vector2(point.X, point.Y));
        }

        return (min, max);
    }

    private static Vector2 Size((Vector2 Min, Vector2 Max) box) => box.Max - box.Min;
}
