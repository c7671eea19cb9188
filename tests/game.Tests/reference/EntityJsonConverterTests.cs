/*
 * Checks that entities are written to JSON as their id and looked up again in a Reference when
 * read. Each test builds a codec from the two converters over the same two-entity store and passes
 * a Pick through it.
 */
using Trn.JSON;
using Trn.Reference;

namespace Game.Tests.ReferenceData;

public class EntityJsonConverterTests
{
    /// <summary>
    /// Holds an entity directly, a bare id and a list of entities, so both converters are used,
    /// also for list items.
    /// </summary>
    public sealed class Pick
    {
        public TestEntity? hero;
        public EntityRefId heroId;
        public List<TestEntity> squad = new();
    }

    private readonly Reference _store;

    public EntityJsonConverterTests()
    {
        TestFormatters.Register();
        _store = new Reference(
            new Dictionary<EntityRefId, EntityRef>
            {
                [new EntityRefId("h1")] = new TestEntity("h1"),
                [new EntityRefId("h2")] = new TestEntity("h2"),
            },
            "digest");
    }

    private static JSONCodec Codec(params Converter[] converters) =>
        new(converters, false, false, null, null, false, true, "@type", null, null);

    [Fact]
    public void Entities_and_ids_travel_as_id_strings_and_entities_resolve_from_the_store()
    {
        var codec = Codec(new EntityRefConverter(_store), new EntityRefIdConverter());
        // The bare id names nothing in the store and still survives, because an id is carried as a
        // string without a lookup.
        var pick = new Pick
        {
            hero = _store.Get<TestEntity>(new EntityRefId("h2")),
            heroId = new EntityRefId("not-in-store"),
            squad = [_store.Get<TestEntity>(new EntityRefId("h1"))],
        };

        var json = codec.Encode(pick, null);
        var read = codec.Decode<Pick>(json)!;

        Assert.Equal("""{"hero":"h2","heroId":"not-in-store","squad":["h1"]}""", json);
        // Reading must give the store's own instance, not an equal copy.
        Assert.Same(pick.hero, read.hero);
        Assert.Same(pick.squad[0], read.squad[0]);
        Assert.Equal(pick.heroId, read.heroId);
    }

    [Fact]
    public void An_entity_id_missing_from_the_store_fails_the_decoding_and_null_stays_null()
    {
        var codec = Codec(new EntityRefConverter(_store), new EntityRefIdConverter());

        Assert.Null(codec.Decode<Pick>("""{"hero":null}""")!.hero);
        // ThrowsAny also accepts exceptions derived from KeyNotFoundException.
        Assert.ThrowsAny<KeyNotFoundException>(() => codec.Decode<Pick>("""{"hero":"nobody"}"""));
    }
}
