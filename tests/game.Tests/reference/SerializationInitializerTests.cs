/*
 * Checks the process-wide formatter tables that ReferenceInitializer.Init fills before each test.
 * Fixed type ids, names and types are compared with known entries, reflection then confirms that
 * the generated formatters are bound, and repeated calls must leave the same table objects in
 * place. The two helpers at the end link a formatter class to the value type it serves and to the
 * formatter bound for that type.
 */
using Orn.Serialization;
using Trn.Game;
using Trn.Reference;
using Trn.Reference.Formatters.Generated;
using Trn.Reference.Generated;

namespace Game.Tests.ReferenceData;

public class SerializationInitializerTests
{
    /// <summary>
    /// Type ids whose slots in the table by type id stay null.
    /// </summary>
    private static readonly int[] AbstractIds = [34, 35, 68, 112, 113, 141];

    public SerializationInitializerTests() => ReferenceInitializer.Init();

    [Fact]
    public void InitSetsTheVersionAndBindsEntitiesByTheirFixedIds()
    {
        Assert.Equal(-148418206, GeneratedCodeVersion.version);
        Assert.Equal(146, StaticCaches.classFormattersByTypeId.Length);
        Assert.All(AbstractIds, id => Assert.Null(StaticCaches.classFormattersByTypeId[id]));
        // Files store these numbers, as the 51-byte example does with 53, so moving a type to
        // another id would break existing data.
        Assert.IsType<FormatterForEntityRef>(StaticCaches.classFormattersByTypeId[53]);
        Assert.IsType<FormatterForAbilityCategoryRef>(StaticCaches.classFormattersByTypeId[0]);
        Assert.IsType<FormatterForFactionRef>(StaticCaches.classFormattersByType[typeof(FactionRef)]);
        Assert.Equal(typeof(ShelterRef), StaticCaches.nameToType["ShelterRef"]);
        Assert.Equal(119, CreatorCache<ShelterRef>.value);
        // A type can lack a class formatter or a name entry and still have a value formatter,
        // which the last two lines look up for use in fields.
        Assert.False(StaticCaches.classFormattersByType.ContainsKey(typeof(EngineRef)));
        Assert.False(StaticCaches.nameToType.ContainsKey(nameof(GameTutorialBaseRef)));
        Assert.NotNull(StaticCaches.GetFormatter<EngineRef>());
        Assert.NotNull(StaticCaches.GetFormatter<GameTutorialBaseRef>());
    }

    [Fact]
    public void EveryGeneratedFormatterIsBound()
    {
        // Abstract and generic types are left out because no instance of them could be bound as
        // they stand.
        var formatters = typeof(SerializationInitializer).Assembly.GetTypes().Where(type => !type.IsAbstract && !type.IsGenericType).ToList();

        var classFormatters = formatters.Where(type => type.Namespace == "Trn.Reference.Generated" && typeof(IClassFormatter).IsAssignableFrom(type));
        var valueFormatters = formatters.Where(type => type.Namespace == typeof(EffectFormatter).Namespace && ValueTypeOf(type) != null);

        // Compares exact types, since a derived formatter in the table would not prove that this
        // one is bound.
        Assert.All(classFormatters, type => Assert.Contains(StaticCaches.classFormattersByType.Values, bound => bound.GetType() == type));
        Assert.All(valueFormatters, type => Assert.IsType(type, BoundFormatterOf(ValueTypeOf(type)!)));
        // Each class formatter must appear both by type and by id. Null slots are skipped, so the
        // two counts agree only if neither table has extras.
        Assert.Equal(
            StaticCaches.classFormattersByType.Count,
            StaticCaches.classFormattersByTypeId.Count(formatter => formatter != null));
    }

    [Fact]
    public void InitAgainOrFromManyThreadsLeavesTheSameTables()
    {
        var byId = StaticCaches.classFormattersByTypeId;
        var effects = StaticCaches.GetFormatter<Effect>();

        // The constructor has already initialised the tables, so these sixteen parallel calls are
        // all repeats. The checks below compare identity, because a rebuilt table with equal
        // content would also be a failure.
        Parallel.For(0, 16, _ => SerializationInitializer.Init());
        ReferenceInitializer.Init();

        Assert.Same(byId, StaticCaches.classFormattersByTypeId);
        Assert.Same(effects, StaticCaches.GetFormatter<Effect>());
    }

    /// <summary>
    /// Climbs the base classes until it meets a closed Formatter&lt;T&gt; and returns its T, for
    /// example int for Int32Formatter. Null means the class is not a formatter of that kind.
    /// </summary>
    private static Type? ValueTypeOf(Type formatter)
    {
        for (var type = formatter.BaseType; type != null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Formatter<>))
            {
                return type.GetGenericArguments()[0];
            }
        }
        return null;
    }

    /// <summary>
    /// The value type is known only at run time, so the generic GetFormatter is closed and called
    /// by reflection. Finding it by name alone requires that it has no public overloads.
    /// </summary>
    private static object? BoundFormatterOf(Type valueType) =>
        typeof(StaticCaches).GetMethod(nameof(StaticCaches.GetFormatter))!.MakeGenericMethod(valueType).Invoke(null, null);
}
