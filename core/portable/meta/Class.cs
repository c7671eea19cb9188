namespace Orn.Pell.Runtime.Meta;

/// <summary>A run-time type descriptor typed by <typeparamref name="T"/>; converts to and from the descriptor.</summary>
public class Class<T>
{
    private readonly Type _type;

    public Class(Type type)
    {
        _type = type;
    }

    public static implicit operator Type(Class<T> value) => value._type;

    public static implicit operator Class<T>(Type type) => new(type);
}
