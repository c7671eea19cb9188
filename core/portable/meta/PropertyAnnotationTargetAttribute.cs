namespace Orn.Pell.Runtime.Meta;

/// <summary>Marks which accessors of a property an annotation applies to.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class PropertyAnnotationTargetAttribute : Attribute
{
    public PropertyAnnotationTargetAttribute(PropertiesAnnotation targets)
    {
        Targets = targets;
    }

    public PropertiesAnnotation Targets { get; }
}
