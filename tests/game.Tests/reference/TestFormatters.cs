/*
 * Gives the formatter tests their formatters without the generated registry. Register triggers a
 * Lazy that runs RegisterAll once per process, and Set puts each formatter into the static cache
 * slot for its value type. The slots are shared by all tests in the process.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Game;
using Trn.Reference;
using Trn.Reference.Formatters.Generated;

namespace Game.Tests.ReferenceData;

/// <summary>Fills the formatter slots the tests use, as the generated registry will; safe to call from every test.</summary>
public static class TestFormatters
{
    /// <summary>
    /// Lazy needs a value, so the bool only marks completion. By default it lets one thread run
    /// RegisterAll while others wait, and it rethrows the same exception later if that run failed.
    /// </summary>
    private static readonly Lazy<bool> Registered = new(RegisterAll);

    public static void Register() => _ = Registered.Value;

    private static bool RegisterAll()
    {
        // The same number as ReferenceFiles.FileVersion and the version the registry tests expect.
        GeneratedCodeVersion.version = -148418206;
        Set(new Int16Formatter());
        Set(new Int32Formatter());
        Set(new Int64Formatter());
        Set(new ByteFormatter());
        Set(new BoolFormatter());
        Set(new FloatFormatter());
        Set(new DoubleFormatter());
        Set(new DateTimeFormatter());
        Set(new TimeSpanFormatter());
        Set(new StringFormatter());
        Set(new EntityIdFormatter());
        Set(new BoundsFormatter());
        Set(new ColorFormatter());
        Set(new Vector2Formatter());
        Set(new Vector3Formatter());
        Set(new QuaternionFormatter());
        Set(new EntityRefFormatter<EntityRef>());
        Set(new EntityRefFormatter<TestEntity>());
        Set(new ArrayFormatter<int>());
        Set(new ListFormatter<string>());
        Set(new ConcreteListFormatter<long>());
        Set(new ConcreteListFormatter<string>());
        Set(new ConcreteListFormatter<EntityRef>());
        Set(new ConcreteDictionaryFormatter<string, int>());
        Set(new ConcreteDictionaryFormatter<EntityRefId, long>());
        Set(new SerializableDictionaryFormatter<EntityRefId, long>());
        Set(new SerializableDictionaryFormatter<EntityRef, long>());
        Set(new SerializableTupleFormatter<EntityRef, long>());
        // Nested types have a slot at each level: this list, its tuple, and the tuple's EntityRef
        // and long are all registered above.
        Set(new ConcreteListFormatter<SerializableTuple<EntityRef, long>>());
        return true;
    }

    /// <summary>
    /// T is inferred from the Formatter&lt;T&gt; base, so the slot depends on the value type and
    /// not on the formatter class: Int32Formatter fills FormatterCache&lt;Formatter&lt;int&gt;&gt;.
    /// A second formatter for the same T would replace the first.
    /// </summary>
    private static void Set<T>(Formatter<T> formatter) => FormatterCache<Formatter<T>>.value = formatter;
}
