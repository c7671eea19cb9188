using System.Numerics;

namespace Platform.Engine;

/// <summary>Clips the graphics below it to its rectangle, for drawing and for pointer raycasts.</summary>
public sealed class RectMask2D : UIBehaviour, ICanvasRaycastFilter
{
    /// <summary>The visible rectangle in screen pixels for a screen-space canvas (as its camera sees it), else in world space.</summary>
    public Rect canvasRect => Canvas.ScreenRect(rectTransform);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !isActiveAndEnabled || canvasRect.Contains(screenPoint);

    protected internal override void OnEnable() => RectTransformUtility.RefreshGraphicsBelow(rectTransform);

    protected internal override void OnDisable() => RectTransformUtility.RefreshGraphicsBelow(rectTransform);
}
