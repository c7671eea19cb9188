namespace Platform.Engine;

/// <summary>How fog grows with the distance d: linear between start and end, exp(−density·d) or exp(−(density·d)²).</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
