/*
 * Covers AudioMixer built in code: group volumes, exposed parameters, snapshots and the
 * transitions between them. Volumes are in decibels and are set on snapshots or through exposed
 * parameters. Tests read the result either from the rendered samples of a constant 0.5 signal,
 * where the gain shows directly, or from the group and parameter values.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The gain is 10^(dB / 20), and decibels add up along the parents: -6 and -6 give -12 dB, or
    /// 0.251189. At -80 dB the formula would give 0.0001, but the group must be fully silent, and
    /// the five-digit comparison can tell 0.00005 from 0.
    /// </summary>
    [Theory]
    [InlineData(-6f, 0f, 0.501187f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-6f, -6f, 0.251189f)]
    [InlineData(6f, 0f, 1.995262f)]
    [InlineData(-80f, 0f, 0f)]
    [InlineData(0f, -100f, 0f)]
    public void A_group_scales_its_sources_by_its_volume_and_its_parents(float childDb, float parentDb, float gain)
    {
        using var scene = new AudioScene();
        var mixer = new AudioMixer(scene.Runtime, "Main");
        var parent = mixer.AddGroup("Sounds");
        var child = mixer.AddGroup("Hits", parent);
        mixer.snapshots[0].SetVolume(child, childDb);
        mixer.snapshots[0].SetVolume(parent, parentDb);
        var source = scene.Source(AudioScene.Constant(0.5f, 4000));
        source.outputAudioMixerGroup = child;
        source.Play();

        scene.Step();

        Assert.Equal(0.5f * gain, scene.Left[400], 5);
        Assert.Equal("Master/Sounds/Hits", child.path);
    }

    [Fact]
    public void An_exposed_parameter_overrides_the_snapshots()
    {
        using var scene = new AudioScene();
        var mixer = new AudioMixer(scene.Runtime, "Main");
        var music = mixer.AddGroup("Music");
        mixer.ExposeParameter("MusicVolume", music);
        // The snapshot's -20 dB is there to lose: the output must follow the -6 dB set on the
        // parameter.
        mixer.snapshots[0].SetVolume(music, -20f);
        var source = scene.Source(AudioScene.Constant(0.5f, 48000));
        source.outputAudioMixerGroup = music;
        source.Play();

        Assert.True(mixer.SetFloat("MusicVolume", -6f));
        scene.Step();
        Assert.True(mixer.GetFloat("MusicVolume", out var set));

        Assert.Equal(-6f, set);
        Assert.Equal(0.5f * 0.501187f, scene.Left[799], 5);
        // Unknown parameter names are reported by a false result, not by an exception.
        Assert.False(mixer.SetFloat("Missing", 0f));
        Assert.False(mixer.GetFloat("Missing", out _));
    }

    [Fact]
    public void A_snapshot_transition_reaches_its_values_at_its_end_time_on_game_time_even_when_time_is_paused()
    {
        using var scene = new AudioScene();
        var mixer = new AudioMixer(scene.Runtime, "Main");
        var music = mixer.AddGroup("Music");
        mixer.ExposeParameter("MusicVolume", music);
        var paused = mixer.AddSnapshot("Paused");
        paused.SetVolume(music, -20f);
        // Stops scaled time before the transition starts, so the fade can move only if it ignores
        // timeScale.
        scene.Runtime.Time.timeScale = 0f;
        scene.Step();

        paused.TransitionTo(0.5f);
        // Fifteen steps are half of the 0.5 s, so a step is 1/60 s. Halfway from 0 to -20 is -10,
        // which makes the fade linear in decibels, not in gain.
        scene.Step(15);
        Assert.True(mixer.GetFloat("MusicVolume", out var halfWay));
        // This makes 29 of 30 steps, so the target must not be reached yet; the next step
        // completes it.
        scene.Step(14);
        Assert.True(mixer.GetFloat("MusicVolume", out var nearEnd));
        scene.Step();

        Assert.Equal(-10f, halfWay, 2);
        Assert.True(nearEnd > -20f);
        Assert.True(mixer.GetFloat("MusicVolume", out var end));
        // Compared without a tolerance, because the end must land on the target itself and not on
        // a rounded blend.
        Assert.Equal(-20f, end);
        Assert.Equal(-20f, music.volume);
    }

    [Fact]
    public void A_weighted_transition_blends_snapshots_and_a_zero_time_applies_at_once()
    {
        using var scene = new AudioScene();
        var mixer = new AudioMixer(scene.Runtime, "Main");
        var music = mixer.AddGroup("Music");
        var quiet = mixer.AddSnapshot("Quiet");
        quiet.SetVolume(music, -30f);

        // The weights are divided by their sum: (1 × 0 + 2 × -30) / 3 = -20. The snapshot named
        // Snapshot comes with a new mixer and leaves Music at 0 dB.
        mixer.TransitionToSnapshots([mixer.FindSnapshot("Snapshot")!, quiet], [1f, 2f], 0f);

        Assert.Equal(-20f, music.volume, 4);
        // Refused in turn are weights that sum to zero, lists of unequal length and a snapshot
        // that belongs to another mixer.
        Assert.Throws<ArgumentException>(() => mixer.TransitionToSnapshots([quiet], [0f], 1f));
        Assert.Throws<ArgumentException>(() => mixer.TransitionToSnapshots([quiet], [1f, 1f], 1f));
        Assert.Throws<ArgumentException>(() => mixer.TransitionToSnapshots([new AudioMixer(scene.Runtime, "Other").snapshots[0]], [1f], 1f));
    }

    [Fact]
    public void Groups_snapshots_and_parameters_are_found_by_name_and_names_are_unique()
    {
        using var scene = new AudioScene();
        var mixer = new AudioMixer(scene.Runtime, "Main");
        var sounds = mixer.AddGroup("Sounds");
        var ui = mixer.AddGroup("UI", sounds);
        mixer.ExposeParameter("SoundVolume", sounds);

        // The search looks at the whole path, so UI is found too, through its parent in
        // Master/Sounds/UI.
        Assert.Equal([sounds, ui], mixer.FindMatchingGroups("Sounds"));
        Assert.Null(mixer.FindSnapshot("Missing"));
        Assert.Equal(["SoundVolume"], mixer.exposedParameters);
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Sounds"));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("a/b"));
        Assert.Throws<ArgumentException>(() => mixer.AddSnapshot("Snapshot"));
        Assert.Throws<ArgumentException>(() => mixer.ExposeParameter("SoundVolume", ui));
        // A parent must belong to the same mixer, even when it is a master group.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Other", new AudioMixer(scene.Runtime, "Other").masterGroup));
    }
}
