using System.Numerics;

namespace Platform.Engine;

/// <summary>One finger on the screen during a frame.</summary>
public readonly record struct Touch(int fingerId, TouchPhase phase, Vector2 position)
{
    /// <summary>Position in pixels, x from the left edge, y from the bottom edge of the screen.</summary>
    public Vector2 position { get; init; } = position;
}
