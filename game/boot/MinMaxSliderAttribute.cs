namespace Trn.Ost;

/// <summary>Marks a range field to be edited with a two-handle slider between min and max; nothing in the build reads it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxSliderAttribute : Attribute
{
    public MinMaxSliderAttribute()
        : this(0f, 1f)
    {
    }

    public MinMaxSliderAttribute(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public float min { get; }

    public float max { get; }
}
