namespace Platform.Engine;

/// <summary>A light on a scene object: directional lights shine along the object's forward, point and spot lights from its position up to their range.</summary>
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Point;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>Distance in world units a point or spot light reaches.</summary>
    public float range { get; set; } = 10f;

    /// <summary>Full cone angle in degrees of a spot light.</summary>
    public float spotAngle { get; set; } = 30f;

    /// <summary>Colour times intensity, all four channels.</summary>
    public Color finalColor => color * intensity;
}
