/*
 * Runs ResourcesReferenceFactory over JSON assets written to a temporary folder and checks the
 * entities, their links and the errors. A test writes its assets with Asset, calls Create, and
 * looks entities up by an id made of class and asset name. Create leaves the process-wide
 * GeneratedCodeVersion.version at -1, so Dispose puts the normal version back, and a test that
 * serializes has to do so earlier itself.
 */
using Game.Tests.ReferenceData;
using Orn.Portable.Reference;
using Orn.Serialization;
using Platform.Engine;
using Trn.Game;
using Trn.Ost;
using Trn.Reference;

namespace Game.Tests.Boot;

/// <summary>The factory changes the process-wide version, so these run with the other version tests, alone.</summary>
[Collection(nameof(RegistryVersionTests))]
public sealed class ResourcesReferenceFactoryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets an empty folder and sees
    /// only its own assets.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("resources-reference-").FullName;

    public void Dispose()
    {
        // Without this, tests running later in the process would find the version at -1.
        GeneratedCodeVersion.version = SerializationInitializer.Version;
        Directory.Delete(_content, recursive: true);
    }

    /// <summary>
    /// The path is relative to Config and may name subfolders, which are created on demand.
    /// </summary>
    private void Asset(string path, string json)
    {
        var file = Path.Combine(_content, "Config", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>
    /// The address map stays empty because the entities come from the store's folder.
    /// </summary>
    private Task<IReference> Create() => new ResourcesReferenceFactory(new ResourceStore(_content)).Create([]);

    [Fact]
    public async Task Every_asset_below_Config_becomes_an_entity_named_by_its_class_and_asset_name_linked_by_id()
    {
        // The id is the class, an underscore and the file name without extension: this asset
        // becomes "CurrencyRef_soft", and its folder plays no part.
        Asset("currencies/soft.json", """{ "$type": "CurrencyRef", "icon": "icons/soft" }""");
        Asset("hard.json", """{ "$type": "CurrencyRef" }""");
        Asset("Mission/first.json", """{ "$type": "MissionDifficultyRef", "order": 2 }""");
        Asset("initial.json", """
            { "$type": "InitialRef", "currencies": { "CurrencyRef_soft": 100 }, "energyCvaReward": { "CurrencyRef_hard": 5 } }
            """);

        var reference = await Create();

        Assert.Equal("resources", reference.id);
        // Marks a reference built from assets; the last test shows the version being restored
        // before such a reference is written.
        Assert.Equal(-1, GeneratedCodeVersion.version);
        Assert.Equal(4, reference.Count());
        var soft = reference.Get<CurrencyRef>(new EntityRefId("CurrencyRef_soft"));
        Assert.Equal("icons/soft", soft.icon);
        Assert.Equal(2, reference.Get<MissionDifficultyRef>(new EntityRefId("MissionDifficultyRef_first")).order);
        var initial = reference.Get<InitialRef>(new EntityRefId("InitialRef_initial"));
        // This dictionary is keyed by the entity itself, so finding 100 under the instance fetched
        // above proves the link was resolved. energyCvaReward on the next line is keyed by the id
        // instead.
        Assert.Equal(100, initial.currencies![soft]);
        Assert.Equal(5, initial.energyCvaReward![new EntityRefId("CurrencyRef_hard")]);
    }

    /// <summary>
    /// The folders differ but the id leaves them out, so both files claim "CurrencyRef_soft".
    /// </summary>
    [Fact]
    public async Task A_second_asset_with_the_same_class_and_name_fails()
    {
        Asset("a/soft.json", """{ "$type": "CurrencyRef" }""");
        Asset("b/soft.json", """{ "$type": "CurrencyRef" }""");

        var error = await Assert.ThrowsAsync<DataAssetException>(Create);

        Assert.Equal("Entity with id CurrencyRef_soft already exists", error.Message);
    }

    /// <summary>
    /// The first three cases are bad links: an unknown id, an entity of another class, and an
    /// unknown id used as a dictionary key. The others break the asset itself: an explicit id, two
    /// classes that are not entities, no "$type", and truncated JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "InitialRef", "mainHero": "HeroRef_missing" }""", "field \"mainHero\": no entity has the id \"HeroRef_missing\"")]
    [InlineData("""{ "$type": "InitialRef", "mainHero": "CurrencyRef_soft" }""", "field \"mainHero\": \"CurrencyRef_soft\" is a CurrencyRef, not a HeroRef")]
    [InlineData("""{ "$type": "InitialRef", "energyCvaReward": { "CurrencyRef_gone": 1 } }""", "field \"energyCvaReward[CurrencyRef_gone]\": no entity has the id \"CurrencyRef_gone\"")]
    [InlineData("""{ "$type": "InitialRef", "id": "x" }""", "field \"id\": the id is made from the class and the asset's name")]
    [InlineData("""{ "$type": "Nothing" }""", "\"Nothing\" is not an entity class")]
    [InlineData("""{ "$type": "EngineRef" }""", "\"EngineRef\" is not an entity class")]
    [InlineData("""{ "mainHero": null }""", "must be an object naming its entity class in \"$type\"")]
    [InlineData("""{ "$type": "InitialRef", """, "is not valid JSON")]
    public async Task A_bad_asset_fails_naming_the_asset(string json, string problem)
    {
        // Needed by the wrong-class case, which must find an existing entity to complain about its
        // type.
        Asset("soft.json", """{ "$type": "CurrencyRef" }""");
        Asset("initial.json", json);

        var error = await Assert.ThrowsAsync<DataAssetException>(Create);

        // The path tells which file to repair, so it is required beside the problem in each case.
        Assert.Contains("\"Config/initial.json\"", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public async Task The_store_written_after_restoring_the_version_loads_back_with_its_links()
    {
        Asset("fire.json", """{ "$type": "FactionRef", "icon": "icons/fire" }""");
        Asset("fireball.json", """{ "$type": "AbilityRef", "effect": { "$type": "DamageEffect", "amount": "2 * 3", "faction": "FactionRef_fire" } }""");
        var reference = (Trn.Reference.Reference)await Create();

        // Has to come before Serialize, since Create has just left the version at -1.
        GeneratedCodeVersion.version = SerializationInitializer.Version;
        var stream = new MemoryStream();
        reference.Serialize(stream);
        var loaded = ReferenceFiles.Load(stream.ToArray());

        var damage = Assert.IsType<DamageEffect>(loaded.Get<AbilityRef>(new EntityRefId("AbilityRef_fireball")).effect);
        // The formula survives the round trip as written text and not as its result 6.
        Assert.Equal("2 * 3", damage.amount.rawValue);
        // Identity, not equality: the effect must point to the loaded faction entity, not to a
        // copy of it.
        Assert.Same(loaded.Get<FactionRef>(new EntityRefId("FactionRef_fire")), damage.faction);
    }
}
