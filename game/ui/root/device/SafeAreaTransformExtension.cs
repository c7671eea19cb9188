using System.Numerics;
using Platform.Engine;

namespace Trn.Packages.CanvasTools;

/// <summary>The root canvas's full (unsafe) area and its safe area, in world space or in an element's own space.</summary>
public static class SafeAreaTransformExtension
{
    /// <summary>The world rect of the element carrying the root canvas above this one (or of the topmost UI element).</summary>
    public static Rect GetUnsafeAreaWorldRect(RectTransform rectTransform)
    {
        var node = rectTransform;
        while (node.sceneObject.GetComponent<Canvas>() is not { isRootCanvas: true } && node.parent is RectTransform parent)
        {
            node = parent;
        }

        return TransformRect(node, node.rect);
    }

    public static Rect GetSafeAreaWorldRect(RectTransform rectTransform)
    {
        var full = GetUnsafeAreaWorldRect(rectTransform);
        var safe = CanvasScalerAdvancedPresetsProvider.GetSafeAreaRect();
        return new Rect(full.x + full.width * safe.x, full.y + full.height * safe.y, full.width * safe.width, full.height * safe.height);
    }

    public static Rect GetSafeAreaRect(RectTransform rectTransform) => InverseTransformRect(rectTransform, GetSafeAreaWorldRect(rectTransform));

    public static Rect GetUnsafeAreaRect(RectTransform rectTransform) => InverseTransformRect(rectTransform, GetUnsafeAreaWorldRect(rectTransform));

    public static Rect TransformRect(RectTransform rectTransform, Rect rect)
    {
        var position = rectTransform.TransformPoint(new Vector3(rect.x, rect.y, 0));
        var size = rectTransform.TransformVector(new Vector3(rect.width, rect.height, 0));
        return new Rect(position.X, position.Y, size.X, size.Y);
    }

    public static Rect InverseTransformRect(RectTransform rectTransform, Rect rect)
    {
        var position = rectTransform.InverseTransformPoint(new Vector3(rect.x, rect.y, 0));
        var size = rectTransform.InverseTransformVector(new Vector3(rect.width, rect.height, 0));
        return new Rect(position.X, position.Y, size.X, size.Y);
    }
}
