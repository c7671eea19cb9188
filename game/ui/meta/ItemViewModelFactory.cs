using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Maps the exact design type of an item, by its short name, to the maker of its view model.</summary>
public sealed class ItemViewModelFactory : IItemViewModelFactory
{
    public const string NoReferenceData = "This item factory has no design data to look items up in";

    private readonly HashSet<Type> _systemTypes = new();
    private readonly Dictionary<string, Factory> _factoryMap = new(StringComparer.Ordinal);
    private readonly IReference? _reference;

    /// <summary>A factory over the design data; without it (the battle's) nothing can be looked up.</summary>
    public ItemViewModelFactory(IReference? reference)
    {
        _reference = reference;
    }

    public delegate IItemViewModel Factory(EntityRef itemRef);

    /// <summary>Serves exactly the type T (not its subclasses); a second registration of the same name fails.</summary>
    public void Register<T>(Func<T, IItemViewModel> function)
        where T : EntityRef =>
        _factoryMap.Add(typeof(T).Name, itemRef => function((T)itemRef));

    public void RegisterSystemType<T>()
        where T : EntityRef =>
        _systemTypes.Add(typeof(T));

    public bool ShouldSkip(EntityRefId id)
    {
        var entity = Get(id);
        return _systemTypes.Any(type => type.IsInstanceOfType(entity));
    }

    public bool CanHandle(EntityRefId id) => _factoryMap.ContainsKey(Get(id).GetType().Name);

    public IItemViewModel Create(EntityRefId id)
    {
        var entity = Get(id);
        var typeName = entity.GetType().Name;
        if (_factoryMap.TryGetValue(typeName, out var factory))
        {
            return factory(entity);
        }

        throw new ArgumentException(ShouldSkip(id)
            ? typeName + " '" + id.id + "' must be skipped"
            : "Item factory is not registered for type: '" + typeName + "'");
    }

    private EntityRef Get(EntityRefId id) =>
        (_reference ?? throw new InvalidOperationException(NoReferenceData)).Get<EntityRef>(id);
}
