/*
 * Checks whole reference files from bytes to store and back. Most tests build a file with
 * ReferenceFiles.Write, some then overwrite a few bytes at a computed offset, and Load either
 * yields a store to inspect or throws the expected error. Together they fix the file order of
 * records, the ordinal order of the index, the sharing of referenced entities and which of several
 * errors is reported. The constructor initialises the registry before any file is written or
 * loaded.
 */
using Trn.Game;
using Trn.Reference;
using static Game.Tests.ReferenceData.ReferenceFiles;

namespace Game.Tests.ReferenceData;

public class ReferenceFileTests
{
    public ReferenceFileTests() => ReferenceInitializer.Init();

    [Fact]
    public void TheSingleEntityExampleLoadsUnderItsDigestAndWritesBackTheSameBytes()
    {
        var file = SingleEntityRef();
        Assert.Equal(51, file.Length);

        var store = Load(file);

        var entity = Assert.Single(store.GetAll<EntityRef>());
        // Compares the exact type, because the assertion above would also accept a derived entity.
        Assert.Equal(typeof(EntityRef), entity.GetType());
        Assert.Equal("abc", entity.id.id);
        Assert.Equal(Md5(file), store.id);
        Assert.Matches("^[0-9a-f]{32}$", store.id);
        var written = new MemoryStream();
        store.Serialize(written);
        // The hand-built bytes serve as the expected output, so reader and writer are checked
        // against the format and not only against each other.
        Assert.Equal(file, written.ToArray());
    }

    [Fact]
    public void AFileOfEmptySectionsIsAnEmptyStore()
    {
        // After the version come four zero counts or lengths: objects, object data, strings and
        // string block, 24 bytes in all.
        var file = Int64(FileVersion).Concat(Int32(0, 0, 0, 0)).ToArray();

        var store = Load(file);

        Assert.Equal(0, store.Count());
        Assert.Equal(Md5(file), store.id);
    }

    [Fact]
    public void AnotherVersionIsRefusedQuotingBothNumbers()
    {
        var file = SingleEntityRef();
        // Overwrites the eight version bytes at the start and leaves the rest of the file valid.
        Int64(7).CopyTo(file, 0);

        var error = Assert.Throws<ReferenceVersionException>(() => Load(file));

        Assert.Equal("Binary serialied data version mismatch received 7, expected -148418206", error.Message);
    }

    [Fact]
    public void AMissingRegistryFailsTheLoadWithItsMessage()
    {
        // This runner searches only the core library, which holds no generated registry. Passing
        // its Init to Deserialize makes the lookup fail although the constructor has already
        // initialised the process-wide registry.
        var runner = new GeneratedRegistryRunner(() => [typeof(string).Assembly]);

        var error = Assert.Throws<ReferenceException>(() =>
            ReferenceDeserializer.Deserialize(new MemoryStream(SingleEntityRef()), out _, null, true, null, runner.Init));

        Assert.Equal("Generated code for reference serialization/deserialization is missing", error.Message);
    }

    [Fact]
    public void ReferencesToLaterRecordsAndToEntitiesOutsideTheMapResolve()
    {
        var shared = new EffectPresetRef { id = new EntityRefId("shared"), effect = new DamageEffect { amount = "1" } };
        var outside = new FactionRef { id = new EntityRefId("outside"), order = 4 };
        // "first" is written before "shared", so its preset points forward to a record that comes
        // later in the file.
        var first = new EffectPresetRef { id = new EntityRefId("first"), effect = new PresetEffect { preset = shared } };
        var shelter = new ShelterRef { id = new EntityRefId("shelter"), faction = outside };

        var store = Load(Write(first, shared, shelter));

        // "outside" was not passed to Write. The writer reached it through the shelter and placed
        // its record after those of the map.
        Assert.Equal(["first", "shared", "shelter", "outside"], store.GetEntities().Keys.Select(key => key.id));
        var loadedShared = store.Get<EffectPresetRef>(new EntityRefId("shared"));
        // Identity matters here: the reference must lead to the same object the store returns, not
        // to an equal copy.
        Assert.Same(loadedShared, Assert.IsType<PresetEffect>(store.Get<EffectPresetRef>(new EntityRefId("first")).effect).preset);
        Assert.Equal("1", Assert.IsType<DamageEffect>(loadedShared.effect).amount.rawValue);
        var faction = store.Get<ShelterRef>(new EntityRefId("shelter")).faction!;
        Assert.Same(store.Get<FactionRef>(new EntityRefId("outside")), faction);
        Assert.Equal(4, faction.order);
    }

    [Fact]
    public void EmptyAndAbsentStringsStayApart()
    {
        // An empty string has an entry in the string table while null is stored as an id without
        // one, so both survive the round trip.
        var stat = new StatRef { id = new EntityRefId("attack"), icon = "", title = null };

        var loaded = Load(Write(stat)).Get<StatRef>(new EntityRefId("attack"));

        Assert.Equal("", loaded.icon);
        Assert.Null(loaded.title);
    }

    [Fact]
    public void AReferenceToAnEntityOfAnotherTypeIsAnInvalidCast()
    {
        var shelter = new ShelterRef { id = new EntityRefId("shelter"), faction = new FactionRef { id = new EntityRefId("f") } };
        var file = Write(shelter, new StatRef { id = new EntityRefId("stat") });
        // The shelter's record comes first in the data block; its faction index follows the header and the id.
        var factionField = 8 + 4 + 3 * 4 + 4 + 12;
        // Object 1 is the stat, a valid record of the wrong type for a faction field.
        Int32(1).CopyTo(file, factionField);

        Assert.Throws<InvalidCastException>(() => Load(file));
    }

    [Fact]
    public void TheLoadedIndexIsInUtf16OrdinalOrderWhateverTheFileOrder()
    {
        // The emoji begins with code unit D83D and so sorts before FF5E, although its code point
        // is higher. Null sorts before the empty string, and upper case before lower case.
        string?[] ids = ["b", "\uFF5E", "a", null, "\uD83D\uDE00", "\u00E9", "B", "ab", "", "c", "aa"];
        var store = Load(Write(ids
            .Select((id, i) => i % 3 == 0 ? new StatRef { id = new EntityRefId(id) } : (EntityRef)new FactionRef { id = new EntityRefId(id) })
            .ToArray()));

        var expected = ids.Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(expected, store.GetAll<EntityRef>().Select(entity => entity.id.id));
        Assert.Equal(ids.Where((_, i) => i % 3 == 0).Order(StringComparer.Ordinal), store.GetAll<StatRef>().Select(stat => stat.id.id));
        // The entity map keeps file order, while GetAll and the index positions follow the sorted
        // ids.
        Assert.Equal(ids, store.GetEntities().Keys.Select(key => key.id));
        // In the sorted list the accented letter stands at 8, after null, "", B, a, aa, ab, b and
        // c.
        Assert.Equal(Array.IndexOf(expected, "\u00E9"), store.GetEntityRefAtIndex(new EntityRefId("\u00E9")));
    }

    // Records in file order: 0 "dup", 1 and 2 shelters, then the factions reached only through them: 3 "dup" again, 4 "late".
    [Theory]
    [InlineData(-1, typeof(ArgumentException))]
    [InlineData(0, typeof(ReferenceFormatException))]
    [InlineData(4, typeof(ArgumentException))]
    public void ARepeatedIdAndADamagedRecordFailAsTheFirstOfThemInFileOrder(int damagedRecord, Type expected)
    {
        // Write accepts the second "dup" because only the entities passed in become map keys. The
        // nested faction is a separate object that the writer finds through its shelter.
        var file = Write(
            new FactionRef { id = new EntityRefId("dup") },
            new ShelterRef { id = new EntityRefId("a"), faction = new FactionRef { id = new EntityRefId("dup") } },
            new ShelterRef { id = new EntityRefId("b"), faction = new FactionRef { id = new EntityRefId("late") } });
        // Damage in record 0 comes before the repeated id in record 3 and wins. Damage in record 4
        // comes after it, so the duplicate is reported. With -1 only the duplicate is left.
        if (damagedRecord >= 0)
        {
            // A faction's icon, a string id, follows the header and the id.
            Int32(999_999).CopyTo(file, RecordOffset(file, damagedRecord) + 12);
        }

        var error = Assert.Throws(expected, () => Load(file));

        if (expected == typeof(ArgumentException))
        {
            Assert.Equal("An item with the same key has already been added. Key: dup", error.Message);
        }
    }

    [Theory]
    [InlineData(false, "Object 0 has the type id 9999, which has no class formatter")]
    [InlineData(true, "Count 1073741824 at offset 0 is larger than")]
    public void ADamagedStringFailsTheLoadBeforeAnUnknownTypeId(bool damageString, string message)
    {
        var file = Write(new FactionRef { id = new EntityRefId("f") });
        // A record starts with its type id, so this makes the type unknown in both cases.
        Int32(9999).CopyTo(file, RecordOffset(file, 0));
        if (damageString)
        {
            // The entry starts with its length. 0x40000000 is the 1073741824 in the message, and
            // seeing that message shows that strings are read before type ids are resolved.
            Int32(0x40000000).CopyTo(file, StringEntryOffset(file, 0));
        }

        var error = Assert.Throws<ReferenceFormatException>(() => Load(file));

        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void AnEntityWithoutAClassFormatterFailsTheWriteBeforeAnythingIsWritten()
    {
        var stream = new MemoryStream();
        var map = new Dictionary<EntityRefId, EntityRef> { [new EntityRefId("t")] = new TestEntity("t") };

        // TestEntity has no class formatter in the registry. The zero stream length below shows
        // that this is found out before the first byte goes out.
        Assert.Throws<ReferenceException>(() => ReferenceSerializer.Serialize(map, stream, 1, 0));

        Assert.Equal(0, stream.Length);
    }

    [Fact]
    public void AppendFailsAndLeavesTheStoreAsItWas()
    {
        var store = Load(SingleEntityRef());

        // Append throws for a well-formed file too, and the store must still hold just its one
        // entity.
        Assert.Throws<NotImplementedException>(() => store.Append(new MemoryStream(Write(new FactionRef { id = new EntityRefId("f") })), true, false));

        Assert.Equal(["abc"], store.GetEntities().Keys.Select(key => key.id));
    }

    [Fact]
    public void MergeModeKeepsOrReplacesExistingEntities()
    {
        var existing = new FactionRef { id = new EntityRefId("f"), order = 1 };
        var file = Write(new FactionRef { id = new EntityRefId("f"), order = 2 }, new FactionRef { id = new EntityRefId("g") });

        // With true as the last argument an entity already in the map wins over the file's
        // version, while new ids such as "g" are still added.
        var kept = ReferenceDeserializer.Deserialize(new MemoryStream(file), out _, new() { [existing.id] = existing }, true);
        // Checked before the second call, which changes this same object.
        Assert.Equal(1, existing.order);
        var replaced = ReferenceDeserializer.Deserialize(new MemoryStream(file), out _, new() { [existing.id] = existing }, false);

        Assert.Equal(["f", "g"], kept.Keys.Select(key => key.id));
        // Replacing fills the existing object in place, so references held elsewhere see order 2
        // as well.
        Assert.Same(existing, replaced[existing.id]);
        Assert.Equal(2, existing.order);
    }
}
