namespace Trn.JSON;

/// <summary>Base of custom converters that replace the codec's built-in handling of chosen types.</summary>
public abstract class Converter
{
    private readonly TypeMatching _matching;

    protected Converter(Type t, TypeMatching matching)
    {
        BaseType = t;
        _matching = matching;
    }

    /// <summary>How a type is compared with <see cref="BaseType"/>.</summary>
    public enum TypeMatching
    {
        Exact = 0,
        SameOrDerived = 1,
        Generic = 2,
    }

    public Type BaseType { get; }

    /// <summary>Reads a value whose first token is the translator's current token.</summary>
    public abstract object? Read(Reader.Translator translator, Type type);

    /// <summary>Writes a value of run-time type <paramref name="objectType"/> declared as <paramref name="declaredType"/>.</summary>
    public abstract void Write(Writer writer, object value, Type objectType, Type? declaredType);

    /// <summary>Whether this converter handles values of type <paramref name="t"/>.</summary>
    public bool CanConvert(Type t) => _matching switch
    {
        TypeMatching.Exact => t == BaseType,
        TypeMatching.SameOrDerived => t == BaseType || t.IsSubclassOf(BaseType) || ImplementsSameNamedInterface(t),
        TypeMatching.Generic => t.IsConstructedGenericType && t.GetGenericTypeDefinition() == BaseType,
        _ => false,
    };

    private bool ImplementsSameNamedInterface(Type t) =>
        BaseType.IsInterface && Array.Exists(t.GetInterfaces(), i => i.Name == BaseType.Name);
}
