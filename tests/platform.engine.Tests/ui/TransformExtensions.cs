/*
 * Casts a transform to RectTransform, throwing InvalidCastException for any other kind.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.ui;

internal static class TransformExtensions
{
    public static RectTransform rectTransform(this Transform transform) => (RectTransform)transform;
}
