using System.Numerics;
using System.Reflection;
using Game.Tests.ReferenceData;
using Platform.Engine;
using Trn.Reference;

namespace Game.Tests.Design.Effects;

/// <summary>The registry once every design subsystem has declared its types.</summary>
public class RegistryCompletenessTests
{
    private const int ConcreteEntityTypes = 140;
    private const int FilledFormatterSlots = 309;
    private static readonly int[] AbstractIds = [34, 35, 68, 112, 113, 141];
    private static readonly Assembly Game = typeof(EntityRef).Assembly;

    private static readonly Type[] Primitives =
    [
        typeof(bool), typeof(byte), typeof(short), typeof(int), typeof(long), typeof(float), typeof(double), typeof(string),
        typeof(DateTime), typeof(TimeSpan), typeof(Vector2), typeof(Vector3), typeof(Quaternion), typeof(Color), typeof(Bounds),
    ];

    public RegistryCompletenessTests() => ReferenceInitializer.Init();

    [Fact]
    public void EveryConcreteEntityClassHasItsFormatterByTypeIdByClassAndByName()
    {
        var byId = StaticCaches.classFormattersByTypeId;

        Assert.Equal(StaticCaches.EntityTypeCount, byId.Length);
        Assert.Equal(AbstractIds, Enumerable.Range(0, byId.Length).Where(id => byId[id] == null));
        Assert.Equal(ConcreteEntityTypes, StaticCaches.classFormattersByType.Count);
        Assert.Equal(ConcreteEntityTypes, StaticCaches.nameToType.Count);
        foreach (var id in Enumerable.Range(0, byId.Length).Except(AbstractIds))
        {
            var type = byId[id]!.CreateInstance().GetType();
            Assert.Same(byId[id], StaticCaches.classFormattersByType[type]);
            Assert.Equal(type, StaticCaches.nameToType[type.Name]);
            Assert.Equal(id, typeof(CreatorCache<>).MakeGenericType(type).GetField("value")!.GetValue(null));
        }
    }

    [Fact]
    public void EveryEntityTypeAndEveryStoredTypeFillsItsFormatterSlot()
    {
        var entities = Game.GetTypes().Where(type => typeof(EntityRef).IsAssignableFrom(type)).ToList();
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

    [Theory]
    [MemberData(nameof(Families))]
    public void AFamilyValueCarriesTheTagOfItsTypeAndNullTheTagOfTheBase(string family, string[] types)
    {
        var baseType = GameType(family);
        var write = typeof(EffectRecordTests).Assembly.GetType("Game.Tests.Design.Battle.Records")!.GetMethod("Write")!.MakeGenericMethod(baseType);
        short TagOf(object? value) => BitConverter.ToInt16((byte[])write.Invoke(null, [value, null])!, 4);

        Assert.Equal(Array.IndexOf(types, family), TagOf(null));
        foreach (var (name, tag) in types.Select((name, tag) => (name, tag)).Where(pair => pair.name != family))
        {
            Assert.Equal(tag, TagOf(Activator.CreateInstance(GameType(name))));
        }
        Assert.Equal(types.Length, Game.GetTypes().Count(type => type == baseType || type.BaseType == baseType));
    }

    /// <summary>Every type that a design field can store: the assembly's types, the primitives, and the field types they reach.</summary>
    private static HashSet<Type> StoredTypes()
    {
        var found = new HashSet<Type>();
        var pending = new Stack<Type>(Game.GetTypes().Concat(Primitives));
        while (pending.TryPop(out var type))
        {
            if (type.ContainsGenericParameters || type.IsByRefLike || type.IsPointer || type.IsByRef || (type.IsAbstract && type.IsSealed) || !found.Add(type))
            {
                continue;
            }
            foreach (var argument in type.IsArray ? [type.GetElementType()!] : type.GetGenericArguments())
            {
                pending.Push(argument);
            }
            if (type.Assembly == Game)
            {
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    pending.Push(field.FieldType);
                }
            }
        }
        return found;
    }

    private static object? Slot(Type type) =>
        typeof(StaticCaches).GetMethod(nameof(StaticCaches.GetFormatter))!.MakeGenericMethod(type).Invoke(null, null);

    private static Type GameType(string name) => Game.GetType("Trn.Game." + name) ?? throw new InvalidOperationException($"no type Trn.Game.{name}");
}
