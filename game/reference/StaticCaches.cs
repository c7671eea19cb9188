namespace Trn.Reference;

/// <summary>The formatters of every stored type, filled once by the generated registry and only read afterwards.</summary>
public static class StaticCaches
{
    /// <summary>Number of entity types, and of slots in <see cref="classFormattersByTypeId"/>.</summary>
    public const int EntityTypeCount = 146;

    public static Dictionary<string, Type> nameToType = new(EntityTypeCount);
    public static Dictionary<Type, IClassFormatter> classFormattersByType = new(EntityTypeCount);
    public static IClassFormatter?[] classFormattersByTypeId = new IClassFormatter?[EntityTypeCount];

    /// <summary>The registered formatter of T, or null; never creates one.</summary>
    public static Formatter<T>? GetFormatter<T>() => FormatterCache<Formatter<T>>.value;

    /// <summary>The registered formatter of T; fails with a clear error when there is none.</summary>
    public static Formatter<T> RequireFormatter<T>() =>
        FormatterCache<Formatter<T>>.value ?? throw new MissingFormatterException(typeof(T));
}
