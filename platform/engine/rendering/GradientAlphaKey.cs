namespace Platform.Engine;

/// <summary>An opacity of a gradient at a time from 0 to 1.</summary>
public struct GradientAlphaKey(float alpha, float time)
{
    public float alpha = alpha;
    public float time = time;
}
