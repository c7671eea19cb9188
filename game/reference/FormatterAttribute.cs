namespace Trn.Reference;

/// <summary>Names the value type a formatter class handles.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FormatterAttribute : Attribute
{
    public FormatterAttribute(Type type)
    {
        this.type = type;
    }

    public Type type { get; }
}
