using System.Numerics;

namespace Platform.Engine;

/// <summary>A pointer event: where the pointer is and how far it moved since the last event, in screen pixels.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; set; }
    public Vector2 delta { get; set; }
}
