using System.Numerics;

namespace Platform.Engine;

/// <summary>Something drawn over the scene in screen pixels; graphics draw in scene order, later ones on top.</summary>
public abstract class ScreenGraphic : Behaviour
{
    /// <summary>Top-left corner in screen pixels, origin at the top left of the screen.</summary>
    public Vector2 position;

    public Color color = Color.white;
}
