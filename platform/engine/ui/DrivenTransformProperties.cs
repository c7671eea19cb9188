/*
 * Gives each axis of a property its own bit, so a controller can drive the width through
 * SizeDeltaX and leave the height free.
 */
namespace Platform.Engine;

/// <summary>The rect transform properties a layout controller drives.</summary>
[Flags]
public enum DrivenTransformProperties
{
    None = 0,
    AnchoredPositionX = 1 << 1,
    AnchoredPositionY = 1 << 2,
    AnchorMinX = 1 << 3,
    AnchorMinY = 1 << 4,
    AnchorMaxX = 1 << 5,
    AnchorMaxY = 1 << 6,
    SizeDeltaX = 1 << 7,
    SizeDeltaY = 1 << 8,
    PivotX = 1 << 9,
    PivotY = 1 << 10,
    AnchoredPosition = AnchoredPositionX | AnchoredPositionY,
    AnchorMin = AnchorMinX | AnchorMinY,
    AnchorMax = AnchorMaxX | AnchorMaxY,
    /// <summary>
    /// All four anchor bits: 8 + 16 + 32 + 64 = 120.
    /// </summary>
    Anchors = AnchorMin | AnchorMax,
    SizeDelta = SizeDeltaX | SizeDeltaY,
    Pivot = PivotX | PivotY,
}
