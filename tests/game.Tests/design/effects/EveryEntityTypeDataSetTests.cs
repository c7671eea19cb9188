using Game.Tests.Fixtures;
using Game.Tests.ReferenceData;
using Trn.Reference;

namespace Game.Tests.Design.Effects;

public class EveryEntityTypeDataSetTests
{
    private const int AbstractSearchEffectTypeId = 113;

    /// <summary>
    /// The design fixture and the effect model, plus a new entity of every other class the registry knows, all with
    /// their cache hooks run, so that loading the file changes nothing.
    /// </summary>
    private static EntityRef[] EveryEntityType()
    {
        ReferenceInitializer.Init();
        var entities = new DesignFixture().Entities.Concat(new EffectDataSet().Entities).ToList();
        var present = entities.Select(entity => entity.GetType()).ToHashSet();
        foreach (var formatter in StaticCaches.classFormattersByTypeId.OfType<IClassFormatter>())
        {
            var entity = formatter.CreateInstance();
            if (present.Add(entity.GetType()))
            {
                entity.id = new EntityRefId("any." + entity.GetType().Name);
                entities.Add(entity);
            }
        }
        entities.ForEach(entity => entity.CacheReference());
        return [.. entities];
    }

    [Fact]
    public void ADataSetWithEveryConcreteEntityTypeReadsBackAndWritesTheSameBytes()
    {
        var entities = EveryEntityType();
        var file = ReferenceFiles.Write(entities);

        var store = ReferenceFiles.Load(file);
        var again = new MemoryStream();
        store.Serialize(again);

        Assert.Equal(
            StaticCaches.classFormattersByType.Keys.Select(type => type.FullName).Order(StringComparer.Ordinal),
            store.GetAll<EntityRef>().Select(entity => entity.GetType().FullName).Distinct().Order(StringComparer.Ordinal));
        Assert.Equal(entities.Length, store.Count());
        Assert.Equal(file, again.ToArray());
    }

    [Fact]
    public void TheRecordsCarryTheTypeIdOfEveryConcreteClassAndOfNoAbstractOne()
    {
        var file = ReferenceFiles.Write(EveryEntityType());

        var typeIds = RecordTypeIds(file).Distinct().Order().ToList();

        Assert.Equal(Enumerable.Range(0, StaticCaches.EntityTypeCount).Where(id => StaticCaches.classFormattersByTypeId[id] != null), typeIds);
        Assert.DoesNotContain(AbstractSearchEffectTypeId, typeIds);
    }

    /// <summary>The type id at the start of each record: the version, the object table, then the data block's size and records.</summary>
    private static IEnumerable<int> RecordTypeIds(byte[] file)
    {
        const int objectTable = sizeof(long);
        var count = BitConverter.ToInt32(file, objectTable);
        var data = objectTable + sizeof(int) * (count + 2);
        return Enumerable.Range(0, count).Select(index => BitConverter.ToInt32(file, data + BitConverter.ToInt32(file, objectTable + sizeof(int) * (index + 1))));
    }
}
