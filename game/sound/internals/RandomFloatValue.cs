namespace Orn.SoundManager.Internals;

/// <summary>A fixed value, or a uniform random one between a minimum and a maximum (both included).</summary>
public sealed class RandomFloatValue
{
    public RandomFloatValue()
        : this(1f)
    {
    }

    public RandomFloatValue(float defaultValue)
    {
        maxValue = defaultValue;
        minValue = defaultValue;
    }

    public bool isRandom { get; set; }
    public float maxValue { get; set; }
    public float minValue { get; set; }

    public float Value => isRandom ? minValue + (float)SoundRandom.NextDouble() * (maxValue - minValue) : maxValue;
}
