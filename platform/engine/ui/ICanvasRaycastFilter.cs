using System.Numerics;

namespace Platform.Engine;

/// <summary>A component on a graphic or one of its parents that can refuse a pointer hit at a screen point.</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
