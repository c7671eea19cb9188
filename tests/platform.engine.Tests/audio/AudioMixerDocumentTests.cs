/*
 * Checks that a JSON document in the content folder becomes a working AudioMixer, and that broken
 * ones are refused. Write puts the text where LoadMixer looks for it; the tests then load it by
 * path and inspect groups, exposed parameters and snapshots, or the message of the
 * DataAssetException.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Audio;

public class AudioMixerDocumentTests
{
    /// <summary>
    /// UI hangs under Sounds, so its path is Master/Sounds/UI; the Master group is not listed
    /// because the mixer supplies it.
    /// </summary>
    private const string Main = """
        {
          "groups": [ { "name": "Music" }, { "name": "Sounds" }, { "name": "UI", "parent": "Sounds" } ],
          "exposed": [ { "name": "MusicVolume", "group": "Music" }, { "name": "SoundVolume", "group": "Sounds" } ],
          "snapshots": [
            { "name": "Snapshot", "volumes": { "UI": -6 } },
            { "name": "PauseMenu", "volumes": { "Music": -10, "Sounds": -80 } }
          ]
        }
        """;

    [Fact]
    public void A_mixer_document_in_the_content_loads_once_with_its_groups_parameters_and_snapshots()
    {
        using var test = new TestRuntime();
        Write(test, "audio/Main.json", Main);

        var mixer = test.Runtime.Audio.LoadMixer("audio/Main");

        Assert.Same(mixer, test.Runtime.Audio.LoadMixer("audio/Main.json"));
        Assert.Equal("Main", mixer.name);
        Assert.Equal(["Master", "Master/Music", "Master/Sounds", "Master/Sounds/UI"], mixer.groups.Select(g => g.path));
        Assert.Equal(["MusicVolume", "SoundVolume"], mixer.exposedParameters);
        // The volume of -6 comes from the entry named Snapshot, which is in force straight after
        // loading, without any transition.
        Assert.Equal(-6f, mixer.FindMatchingGroups("UI")[0].volume);
        // A transition of zero seconds applies at once, so the parameter can be read without
        // stepping the runtime.
        mixer.FindSnapshot("PauseMenu")!.TransitionTo(0f);
        Assert.True(mixer.GetFloat("SoundVolume", out var sounds));
        Assert.Equal(-80f, sounds);
    }

    /// <summary>
    /// Cases cover a repeated name, references to unknown groups from each section, a name with the
    /// slash that separates path parts, and text that ends too early.
    /// </summary>
    [Theory]
    [InlineData("""{ "groups": [ { "name": "A" }, { "name": "A" } ] }""", "names the group A twice")]
    [InlineData("""{ "groups": [ { "name": "A", "parent": "B" } ] }""", "has no group B")]
    [InlineData("""{ "exposed": [ { "name": "Volume", "group": "Missing" } ] }""", "has no group Missing")]
    [InlineData("""{ "snapshots": [ { "name": "Quiet", "volumes": { "Missing": -3 } } ] }""", "has no group Missing")]
    [InlineData("""{ "groups": [ { "name": "a/b" } ] }""", "is not a valid mixer")]
    [InlineData("""{ "groups": [ """, "is not a valid AudioMixerDocument")]
    public void A_broken_mixer_document_fails_with_a_data_asset_error_naming_it(string json, string message)
    {
        using var test = new TestRuntime();
        Write(test, "audio/Broken.json", json);

        var error = Assert.Throws<DataAssetException>(() => test.Runtime.Audio.LoadMixer("audio/Broken"));

        Assert.Contains("\"audio/Broken\"", error.Message);
        Assert.Contains(message, error.Message);
        // A missing mixer throws, whereas LoadClip returns null for a missing clip.
        Assert.Throws<DataAssetException>(() => test.Runtime.Audio.LoadMixer("audio/Missing"));
    }

    private static void Write(TestRuntime test, string path, string text)
    {
        var file = Path.Combine(test.Runtime.Resources.ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
