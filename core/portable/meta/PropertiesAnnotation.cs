namespace Orn.Pell.Runtime.Meta;

/// <summary>Which accessors of a property an annotation targets.</summary>
public enum PropertiesAnnotation
{
    None = 0,
    Getter = 1,
    Setter = 2,
    Both = 3,
}
