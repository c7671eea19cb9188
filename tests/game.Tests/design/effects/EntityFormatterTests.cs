/*
 * Exercises the formatter interface shared by the entity classes, which reaches fields by number:
 * text conversion, comparison, and reading and writing records. CurrencyRef serves as the usual
 * sample, and GameConfigRef stands for a class with a field whose formatter cannot compare or
 * write text. FormatterOf supplies the formatter under test, and Currency builds a fresh, equal
 * entity on each call, so a comparison cannot pass merely because both sides are one object.
 */
using Game.Tests.ReferenceData;
using Orn.Portable.Reference;
using Trn.Reference;
using static Game.Tests.Design.Battle.EntityRecords;

namespace Game.Tests.Design.Effects;

public class EntityFormatterTests
{
    private const int StartRecoveryTypeField = 13;
    private const int ExchangePriceField = 4;
    /// <summary>
    /// Indices run from 0 to 13, so the count is also the first index past the end.
    /// </summary>
    private const int CurrencyFields = 14;

    private static CurrencyRef Currency() => new()
    {
        id = new EntityRefId("gold"),
        limit = 10,
        exchangeStep = 100,
        exchangePrice = new SerializableDictionary<EntityRefId, long> { [new EntityRefId("gem")] = 5 },
        startRecoveryType = StartRecoveryType.ClaimMaxFirstTime,
    };

    [Fact]
    public void EveryFormatterNumbersItsFieldsFromTheIdAndKeepsOneNameTable()
    {
        ReferenceInitializer.Init();
        foreach (var formatter in StaticCaches.classFormattersByType.Values)
        {
            var names = formatter.fieldnameToInt;
            // Reading the property twice must give the same object, not a table rebuilt on each
            // access.
            Assert.Same(names, formatter.fieldnameToInt);
            Assert.Equal(0, names["id"]);
            // Sorted indices must equal 0, 1, 2 and so on, which rules out gaps and duplicates.
            Assert.Equal(Enumerable.Range(0, names.Count), names.Values.Order());
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(CurrencyFields)]
    public void AnIndexOutsideTheTableGivesNoTextNoEqualityAndNoChange(int fieldIndex)
    {
        var formatter = FormatterOf(typeof(CurrencyRef));
        var currency = Currency();

        formatter.DeserializeFieldFromString(currency, fieldIndex, "7", new TableContext());

        Assert.Null(formatter.SerializeFieldToString(currency, fieldIndex));
        // Even an entity compared with itself is unequal at an unknown index, so false does not
        // always mean that values differ.
        Assert.False(formatter.AreFieldsEqual(currency, currency, fieldIndex));
        Assert.True(formatter.AreEqual(Currency(), currency));
    }

    [Fact]
    public void FieldsConvertToAndFromTextThroughTheirFormatters()
    {
        var formatter = FormatterOf(typeof(CurrencyRef));
        var currency = Currency();

        Assert.Equal("gold", formatter.SerializeFieldToString(currency, 0));
        Assert.Equal("ClaimMaxFirstTime", formatter.SerializeFieldToString(currency, StartRecoveryTypeField));
        Assert.Equal("gem=5", formatter.SerializeFieldToString(currency, ExchangePriceField));

        formatter.DeserializeFieldFromString(currency, StartRecoveryTypeField, "OnTutorialFinished", new TableContext());
        // The text replaces the map and is not merged into it: the "gem" entry is gone afterwards.
        formatter.DeserializeFieldFromString(currency, ExchangePriceField, "a=1,b=2", new TableContext());

        Assert.Equal(StartRecoveryType.OnTutorialFinished, currency.startRecoveryType);
        Assert.IsType<SerializableDictionary<EntityRefId, long>>(currency.exchangePrice);
        Assert.Equal([("a", 1L), ("b", 2L)], currency.exchangePrice!.Select(pair => (pair.Key.id!, pair.Value)));
    }

    [Fact]
    public void EntitiesAreEqualUntilTheFirstFieldThatDiffers()
    {
        var formatter = FormatterOf(typeof(CurrencyRef));
        var other = Currency();
        other.exchangePrice![new EntityRefId("gem")] = 6;

        Assert.True(formatter.AreEqual(Currency(), Currency()));
        Assert.False(formatter.AreEqual(Currency(), other));
        Assert.False(formatter.AreFieldsEqual(Currency(), other, ExchangePriceField));
        Assert.True(formatter.AreFieldsEqual(Currency(), other, StartRecoveryTypeField));
    }

    [Fact]
    public void ComparingReachesAValueFieldOnlyWhenTheIdsAreEqual()
    {
        var formatter = FormatterOf(typeof(GameConfigRef));
        GameConfigRef Config(string id) => new() { id = new EntityRefId(id), abilitiesConfig = new AbilitiesConfig() };

        // Comparison stops at the first difference. With ids "a" and "b" it never gets to
        // abilitiesConfig; with equal ids it does, and that field's formatter throws.
        Assert.False(formatter.AreEqual(Config("a"), Config("b")));
        Assert.Throws<NotImplementedException>(() => formatter.AreEqual(Config("a"), Config("a")));
        Assert.Throws<NotImplementedException>(() => formatter.SerializeFieldToString(Config("a"), 1));
    }

    [Fact]
    public void AnEntityOfAnotherClassIsRefusedBeforeAnythingIsWrittenOrRead()
    {
        var formatter = FormatterOf(typeof(CurrencyRef));
        byte[]? bytes = null;
        var record = Write(new DailyItemRef());

        // The buffer starts as null and must stay null, which shows that the class is checked
        // before space is allocated.
        Assert.Throws<InvalidCastException>(() => formatter.Serialize(new DailyItemRef(), ref bytes, 0, new TableContext()));
        Assert.Null(bytes);
        // The record belongs to DailyItemRef and the target is a PersistentRef; the target's class
        // alone is enough for CurrencyRef's formatter to refuse.
        Assert.Throws<InvalidCastException>(() => formatter.Deserialize(new PersistentRef(), ref record, 0, new TableContext()));
        Assert.IsType<CurrencyRef>(formatter.CreateInstance());
    }
}
