namespace Platform.Engine;

/// <summary>A colour of a gradient at a time from 0 to 1.</summary>
public struct GradientColorKey(Color color, float time)
{
    public Color color = color;
    public float time = time;
}
