/*
 * Runs the pack command on the repository's assets and reads its output back through the game's
 * own loaders. Two tests build a Reference from the packed bytes and check that configuration and
 * tutorial fields point at entities registered in it. The others cover repeatable output and the
 * optional build tag. Each pack has its own output folder, released when the PackRun is disposed.
 */
using System.Reflection;
using System.Text.Json;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Ost;
using Trn.Reference;

namespace Content.Tests;

public class PackCommandTests
{
    [Fact]
    public async Task The_packed_data_set_loads_offline_from_the_start_up_properties_with_every_link_of_the_game_configuration()
    {
        using var pack = await PackRun.Of(PackRun.RepositoryAssets);
        Assert.Equal(0, pack.ExitCode);
        // The build puts the sources and the packed files into one content folder.
        var environment = Path.Combine(pack.OutFolder, PackCommand.EnvironmentResource);
        // The packed folder may lack the resource's subfolder, and File.Copy does not create one.
        Directory.CreateDirectory(Path.GetDirectoryName(environment)!);
        File.Copy(Path.Combine(PackRun.RepositoryAssets, PackCommand.EnvironmentResource), environment);

        var properties = new DataAssets(new ResourceStore(pack.OutFolder)).Load<RuntimeGameProperties>(RuntimeGameProperties.DeviceEmbeddedResource);
        var reference = Trn.Reference.Reference.CreateFromStream(new MemoryStream(properties.referenceXml!.bytes), shouldCacheReference: true);

        Assert.Equal(ServerProtocolType.Offline, properties.serverProtocolType);
        Assert.Equal("", properties.baseUrl);
        Assert.Equal("1", properties.pskAppId);
        Assert.False(JsonDocument.Parse(properties.environmentJson!.text).RootElement.GetProperty("maintenance").GetBoolean());
        // The link checks need a single configuration; none or several fail here.
        var config = Assert.Single(reference.GetAll<GameConfigRef>());
        // Fields are found by reflection, so a link added to the configuration later is checked
        // without changing the test.
        var links = typeof(GameConfigRef).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => typeof(EntityRef).IsAssignableFrom(field.FieldType))
            .Select(field => (field.Name, Entity: (EntityRef?)field.GetValue(config)))
            .ToList();
        Assert.All(links, link => Assert.True(link.Entity != null, $"{link.Name} is not set"));
        // Compares instances, not ids: a field holding a separate copy of an entity would fail
        // even with the right id.
        Assert.All(
            EntityFields.Of(config).Where(field => field.Value is EntityRef),
            field => Assert.Same(reference.Find<EntityRef>(((EntityRef)field.Value).id), field.Value));
    }

    [Fact]
    public async Task The_meta_tutorial_steps_and_the_battle_tutorial_name_entities_of_the_packed_data()
    {
        using var pack = await PackRun.Of(PackRun.RepositoryAssets);
        var reference = Trn.Reference.Reference.CreateFromStream(new MemoryStream(pack.Read(PackCommand.ReferenceResource)), shouldCacheReference: true);

        var tutorial = Assert.Single(reference.GetAll<TutorialConfigRef>());
        var steps = typeof(TutorialConfigRef).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => typeof(TutorialMetaStepRef).IsAssignableFrom(field.FieldType))
            .Select(field => (EntityRef?)field.GetValue(tutorial))
            .ToList();
        // Pins the number of step fields, so adding or removing one in TutorialConfigRef means
        // updating this count.
        Assert.Equal(7, steps.Count);
        // An unset step fails as well, since reading its id throws.
        Assert.All(steps, step => Assert.Same(reference.Find<EntityRef>(step!.id), step));
        var battle = Assert.Single(reference.GetAll<Trn.Game.GameTutorialsRef>());
        // The battle tutorial's ability must be the very instance that the reference finds under
        // that id.
        Assert.Same(reference.Find<Trn.Game.AbilityRef>(battle.tutorialAbility!.abilityRef!.id), battle.tutorialAbility.abilityRef);
    }

    [Fact]
    public async Task Packing_twice_gives_the_same_bytes()
    {
        // Separate output folders make the second pack start from nothing, so equal bytes cannot
        // come from files left by the first.
        using var first = await PackRun.Of(PackRun.RepositoryAssets);
        using var second = await PackRun.Of(PackRun.RepositoryAssets);

        Assert.Equal(first.Read(PackCommand.ReferenceResource), second.Read(PackCommand.ReferenceResource));
        var properties = RuntimeGameProperties.DeviceEmbeddedResource + ".json";
        Assert.Equal(first.Read(properties), second.Read(properties));
    }

    [Fact]
    public async Task A_tagged_build_ships_its_trimmed_tag_and_an_untagged_one_none()
    {
        // The spaces around the tag are deliberate: " build-42 " must be shipped as "build-42".
        using var tagged = await PackRun.Of(PackRun.RepositoryAssets, "--tag", " build-42 ");
        using var untagged = await PackRun.Of(PackRun.RepositoryAssets);

        Assert.Equal("build-42", new ResourceStore(tagged.OutFolder).LoadText("build_tag"));
        // Without a tag the resource must be absent, not present and empty.
        Assert.False(new ResourceStore(untagged.OutFolder).Exists("build_tag"));
    }
}
