namespace Trn.Reference;

/// <summary>Collects the class formatters of the entity types, then replaces the registry's three tables with them at once.</summary>
public sealed class ClassFormatterTables
{
    private readonly IClassFormatter?[] _byTypeId = new IClassFormatter?[StaticCaches.EntityTypeCount];
    private readonly Dictionary<Type, IClassFormatter> _byType = new(StaticCaches.EntityTypeCount);
    private readonly Dictionary<string, Type> _nameToType = new(StaticCaches.EntityTypeCount);

    /// <summary>Binds the formatter of the concrete entity type T to its type id.</summary>
    public void Add<T>(int typeId, IClassFormatter formatter) where T : EntityRef
    {
        _byTypeId[typeId] = formatter;
        _byType.Add(typeof(T), formatter);
        _nameToType.Add(typeof(T).Name, typeof(T));
        CreatorCache<T>.value = typeId;
    }

    public void Publish()
    {
        StaticCaches.classFormattersByTypeId = _byTypeId;
        StaticCaches.classFormattersByType = _byType;
        StaticCaches.nameToType = _nameToType;
    }
}
