/*
 * Pins the byte sizes of serialized records, so that a change to a type's stored fields shows up
 * as a wrong number. Entities are created empty through their registered formatter and checked for
 * type id, field count and size; plain values are written directly and checked against the size
 * stored in their first four bytes. A currency with a growing map shows what one entry costs, and
 * the last registry check covers abstract classes, which cannot be created.
 */
using Game.Tests.Design.Battle;
using Orn.Portable.Reference;
using Orn.Portable.Reference.HeroShop;
using Trn.Game;
using Trn.Reference;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Effects;

public class RecordSizeTests
{
    /// <summary>
    /// Columns are the class, its type id, the number of stored fields and the record size in bytes
    /// with nothing optional filled in.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameConfigRef), 65, 36, 150)]
    [InlineData(typeof(SystemConfigRef), 121, 4, 36)]
    [InlineData(typeof(SfxConfigRef), 118, 5, 28)]
    [InlineData(typeof(BottomBarConfigRef), 20, 5, 28)]
    [InlineData(typeof(BottomBarTabRef), 21, 3, 17)]
    [InlineData(typeof(EntityWithStatsRef), 58, 5, 28)]
    [InlineData(typeof(UpgradeParameterVisualRef), 142, 9, 44)]
    [InlineData(typeof(AccessRef), 2, 1, 12)]
    [InlineData(typeof(PersistentRef), 106, 6, 27)]
    [InlineData(typeof(CurrencyRef), 31, 14, 60)]
    [InlineData(typeof(DailyItemRef), 33, 7, 31)]
    [InlineData(typeof(InitialRef), 81, 5, 28)]
    [InlineData(typeof(CountryCodeRef), 30, 3, 20)]
    [InlineData(typeof(FundsConfigRef), 64, 6, 29)]
    [InlineData(typeof(CvaConfigRef), 32, 3, 20)]
    [InlineData(typeof(NotificationConfigRef), 98, 5, 28)]
    [InlineData(typeof(HeroShopConfigRef), 75, 5, 28)]
    [InlineData(typeof(HeroShopDropItemBaseRef), 76, 2, 16)]
    [InlineData(typeof(HeroShopDropItemGroupRef), 77, 3, 20)]
    [InlineData(typeof(HeroShopDropItemRef), 78, 3, 20)]
    [InlineData(typeof(QuestGameplaySimpleRef), 110, 12, 60)]
    [InlineData(typeof(QuestGameplayCompositeRef), 109, 12, 60)]
    [InlineData(typeof(QuestMetaRef), 111, 12, 60)]
    [InlineData(typeof(DailyQuestsConfigRef), 36, 2, 16)]
    [InlineData(typeof(MetaTaskSpendCurrencyRef), 86, 3, 24)]
    public void AnEntityWithEveryLinkAndListAbsentHasItsFixedRecord(Type type, int typeId, int fields, int size)
    {
        var entity = FormatterOf(type).CreateInstance();

        // Confirms that the formatter builds this very class, so the header below is not that of a
        // related type.
        Assert.Equal(type, entity.GetType());
        AssertRecordHeader(entity, typeId, fields, size);
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 72)]
    [InlineData(3, 96)]
    public void ACurrencyGrowsByTwelveBytesPerExchangePriceEntry(int entries, int size)
    {
        // With 0 entries the map is present but empty, and the size is still the 60 bytes listed
        // above for a currency without one. Three entries give 60 + 3 * 12 = 96.
        var price = new SerializableDictionary<EntityRefId, long>();
        for (var i = 0; i < entries; i++)
        {
            price.Add(new EntityRefId($"c{i}"), i);
        }

        Assert.Equal(size, Write(new CurrencyRef { exchangePrice = price }).Length);
    }

    [Fact]
    public void TheAbstractEntitiesHaveNoFormatter()
    {
        // The caches must be filled first, or the null slots would prove nothing.
        ReferenceInitializer.Init();

        foreach (var typeId in new[] { 34, 35, 112 })
        {
            Assert.Null(StaticCaches.classFormattersByTypeId[typeId]);
        }
        Assert.False(StaticCaches.classFormattersByType.ContainsKey(typeof(QuestRef)));
    }

    /// <summary>
    /// Keyed by name because the theory passes only names; xUnit can list those as separate cases,
    /// which it cannot do with delegates. An absent class value still takes 4 bytes: just the size
    /// field, holding 4.
    /// </summary>
    private static readonly Dictionary<string, (Func<byte[]> write, int size)> Values = new()
    {
        ["default AbilityData"] = (() => Records.Write(default(AbilityData)), 13),
        ["AbilityData with every field set"] = (() => Records.Write(new AbilityData { ability = new AbilityRef(), level = 7, owned = true }), 13),
        ["HeroGroupItem without key and weight"] = (() => Records.Write(default(HeroShopDropItemGroupRef.HeroGroupItem)), 16),
        ["ReferenceListItem"] = (() => Records.Write(new ReferenceListItem { key = new AccessRef(), value = 2 }), 16),
        ["absent ReferenceListItem"] = (() => Records.Write<ReferenceListItem>(null), 4),
    };

    public static TheoryData<string> ValueNames => new(Values.Keys);

    [Theory]
    [MemberData(nameof(ValueNames))]
    public void ValueRecordsHaveTheirFixedSizes(string name)
    {
        var (write, size) = Values[name];

        var record = write();

        Assert.Equal(size, record.Length);
        // The stored size counts its own four bytes, so it equals the whole length.
        Assert.Equal(size, Int32At(record, 0));
    }
}
