namespace Platform.Engine;

/// <summary>The kinds of light.</summary>
public enum LightType
{
    Spot,
    Directional,
    Point,
}
