/*
 * Checks by reflection that the type registry and the game assembly agree, so a class that is
 * added without being registered makes a count or lookup fail. One test compares the entity
 * lookups by type id, class and name; another walks the types reachable from entity fields and
 * counts those with a formatter; the last writes values of polymorphic families and reads back
 * their tags. The constructor initializes the registry before a test body runs, so Init has to
 * bear repeated calls.
 */
using System.Reflection;
using Game.Tests.Design.Battle;
using Game.Tests.ReferenceData;
using Trn.Reference;

namespace Game.Tests.Design.Effects;

/// <summary>The registry once every design subsystem has declared its types.</summary>
public class RegistryCompletenessTests
{
    /// <summary>
    /// Adding a concrete entity class raises this by one; together with the six abstract ids it
    /// accounts for 146 type ids.
    /// </summary>
    private const int ConcreteEntityTypes = 140;
    /// <summary>
    /// Counts the types from StoredTypes that have a formatter, so a new stored field type can
    /// change it even when no entity is added.
    /// </summary>
    private const int FilledFormatterSlots = 309;
    /// <summary>
    /// Must stay ascending, because it is compared in order with the empty slots found by counting
    /// up from 0.
    /// </summary>
    private static readonly int[] AbstractIds = [34, 35, 68, 112, 113, 141];
    private static readonly Assembly GameAssembly = typeof(EntityRef).Assembly;

    public RegistryCompletenessTests() => ReferenceInitializer.Init();

    [Fact]
    public void EveryConcreteEntityClassHasItsFormatterByTypeIdByClassAndByName()
    {
        var byId = StaticCaches.classFormattersByTypeId;

        Assert.Equal(StaticCaches.EntityTypeCount, byId.Length);
        Assert.Equal(AbstractIds, Enumerable.Range(0, byId.Length).Where(id => byId[id] == null));
        Assert.Equal(ConcreteEntityTypes, StaticCaches.classFormattersByType.Count);
        // The map is keyed by the short class name, so two entity classes with the same name in
        // different namespaces would leave it one entry short.
        Assert.Equal(ConcreteEntityTypes, StaticCaches.nameToType.Count);
        foreach (var id in Enumerable.Range(0, byId.Length).Except(AbstractIds))
        {
            var type = byId[id]!.CreateInstance().GetType();
            Assert.Same(byId[id], StaticCaches.classFormattersByType[type]);
            Assert.Equal(type, StaticCaches.nameToType[type.Name]);
            // The class is known only at run time, so the generic cache is closed over it by
            // reflection to read the type id it holds.
            Assert.Equal(id, typeof(CreatorCache<>).MakeGenericType(type).GetField("value")!.GetValue(null));
        }
    }

    [Fact]
    public void EveryEntityTypeAndEveryStoredTypeFillsItsFormatterSlot()
    {
        // IsAssignableFrom also accepts EntityRef itself, and abstract classes are included. These
        // have a formatter slot for links declared with their type, although their entry by type
        // id is null.
        var entities = GameAssembly.GetTypes().Where(type => typeof(EntityRef).IsAssignableFrom(type)).ToList();
        var filled = StoredTypes().Where(type => Slot(type) != null).ToList();

        Assert.Equal(StaticCaches.EntityTypeCount, entities.Count);
        Assert.All(entities, type => Assert.NotNull(Slot(type)));
        Assert.Equal(FilledFormatterSlots, filled.Count);
    }

    // The fifteen value families: each base with its types in tag order.
    public static TheoryData<string, string[]> Families => new()
    {
        { "AbilityRange", ["AbilityRange", "FieldBoundedAbilityRange", "GlobalAbilityRange"] },
        { "Guide", ["Guide", "QuadGuide"] },
        { "GuidePosition", ["CasterGuidePosition", "CursorGuidePosition", "FixedGuidePosition", "GuidePosition"] },
        { "GuideDirection", ["AxisGuideDirection", "FromToGuideDirection", "GuideDirection"] },
        { "GuideSize", ["FixedGuideSize", "GuideSize"] },
        {
            "Effect", ["ApplyBehaviourEffect", "AuraEffect", "DamageEffect", "Effect", "ForceEffect", "PeriodicEffect", "PresetEffect",
                "ProjectileEffect", "SearchUnitEffect", "SetEffect"]
        },
        {
            "EffectLocation", ["CasterPointLocation", "CasterUnitOrPointLocation", "EffectLocation", "SourcePointLocation",
                "SourceUnitOrPointLocation", "TargetPointLocation", "TargetUnitOrPointLocation"]
        },
        { "SearchQuery", ["PresetSearchQuery", "SearchPointQuery", "SearchQuery", "SearchUnitQuery"] },
        { "SearchArea", ["GlobalSearchArea", "RaySearchArea", "RectSearchArea", "SearchArea", "SphereSearchArea"] },
        { "SearchFilter", ["DistanceSearchFilter", "SearchFilter", "WithinRangeSearchFilter"] },
        { "AmmoUnit", ["AmmoUnit", "CasterAmmoUnit", "ProjectileAmmoUnit", "TargetAmmoUnit"] },
        { "Mover", ["MissileMover", "Mover"] },
        { "ProjectileCollider", ["ProjectileCollider", "SearchUnitsProjectileCollider", "TargetUnitProjectileCollider"] },
        { "ProjectileCollisionTrigger", ["OnArriveProjectileCollisionTrigger", "OnUpdateProjectileCollisionTrigger", "ProjectileCollisionTrigger"] },
        { "MissionObjective", ["KillAllEnemiesObjective", "MissionObjective"] },
    };

    /// <summary>
    /// A type's tag is its index in the family's list. For Effect, DamageEffect is 2 and the base
    /// is 3, so a null Effect is written with tag 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void AFamilyValueCarriesTheTagOfItsTypeAndNullTheTagOfTheBase(string family, string[] types)
    {
        var baseType = GameType(family);
        var write = typeof(Records).GetMethod(nameof(Records.Write))!.MakeGenericMethod(baseType);
        // The tag is the 16-bit number after the 4-byte record size. The second argument is passed
        // as null because reflection does not fill in optional parameters.
        short TagOf(object? value) => BitConverter.ToInt16((byte[])write.Invoke(null, [value, null])!, 4);

        Assert.Equal(Array.IndexOf(types, family), TagOf(null));
        // The base is left out here, as its tag has been checked through null.
        foreach (var (name, tag) in types.Select((name, tag) => (name, tag)).Where(pair => pair.name != family))
        {
            Assert.Equal(tag, TagOf(Activator.CreateInstance(GameType(name))));
        }
        // Fails when a class deriving directly from the base is missing from the list.
        Assert.Equal(types.Length, GameAssembly.GetTypes().Count(type => type == baseType || type.BaseType == baseType));
    }

    /// <summary>
    /// Every type an entity can store: the entity types, the types of their fields, and so on through the fields of the
    /// design values, the kinds derived from them and the items of collections.
    /// </summary>
    private static HashSet<Type> StoredTypes()
    {
        var found = new HashSet<Type>();
        var gameTypes = GameAssembly.GetTypes();
        var pending = new Stack<Type>(gameTypes.Where(type => typeof(EntityRef).IsAssignableFrom(type)));
        while (pending.TryPop(out var type))
        {
            // Entities can link back to one another; skipping types already found is what ends the
            // walk.
            if (!found.Add(type))
            {
                continue;
            }
            // A list, map or nullable leads to its type arguments and an array to its element
            // type; other types yield nothing here.
            foreach (var argument in type.IsArray ? [type.GetElementType()!] : type.GetGenericArguments())
            {
                pending.Push(argument);
            }
            // Library types are recorded but not opened, so the internals of a List do not enter
            // the count.
            if (type.Assembly == GameAssembly)
            {
                type.GetFields(BindingFlags.Public | BindingFlags.Instance).ToList().ForEach(field => pending.Push(field.FieldType));
                // Takes direct subclasses only; deeper ones follow when these are popped in turn.
                gameTypes.Where(derived => derived.BaseType == type).ToList().ForEach(pending.Push);
            }
        }
        return found;
    }

    /// <summary>
    /// Null means that no formatter is registered for the type.
    /// </summary>
    private static object? Slot(Type type) =>
        typeof(StaticCaches).GetMethod(nameof(StaticCaches.GetFormatter))!.MakeGenericMethod(type).Invoke(null, null);

    private static Type GameType(string name) => GameAssembly.GetType("Trn.Game." + name) ?? throw new InvalidOperationException($"no type Trn.Game.{name}");
}
