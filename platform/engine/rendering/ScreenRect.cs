using System.Numerics;

namespace Platform.Engine;

/// <summary>A filled rectangle in screen pixels.</summary>
public sealed class ScreenRect : ScreenGraphic
{
    public Vector2 size = new(100f, 100f);
}
