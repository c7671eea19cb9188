/*
 * Covers loading audio clips from the content folder and reading and writing their sample data.
 * The file tests first place a WAV, an OGG or a broken file through ContentFile and then ask the
 * scene's runtime for it by relative path, with or without the extension. The last test works on a
 * clip made in memory and fixes its bounds rules.
 */
using NAudio.Wave;
using Platform.Engine;

namespace Platform.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_WAV_file_in_the_content_loads_by_path_once_while_in_use()
    {
        using var scene = new AudioScene();
        var file = ContentFile(scene, "sounds/beep.wav");
        // The writer must be disposed before the clip is loaded, since closing it completes the
        // sizes in the WAV header and releases the file.
        using (var writer = new WaveFileWriter(file, new WaveFormat(22050, 16, 2)))
        {
            writer.WriteSamples([0.5f, -0.25f, 0.125f, 1f], 0, 4);
        }

        var clip = scene.Runtime.Audio.LoadClip("sounds/beep")!;

        // Four values over two channels make 2 samples: the count is per channel, while GetData
        // fills interleaved values.
        Assert.Equal(("beep", 2, 22050, 2), (clip.name, clip.channels, clip.frequency, clip.samples));
        var data = new float[4];
        Assert.True(clip.GetData(data, 0));
        // 16-bit storage cannot hold each value exactly, hence the rounding to three digits.
        Assert.Equal([0.5f, -0.25f, 0.125f, 1f], data.Select(v => MathF.Round(v, 3)));
        Assert.Same(clip, scene.Runtime.Audio.LoadClip("sounds/beep.wav"));
        Assert.Null(scene.Runtime.Audio.LoadClip("sounds/missing"));
    }

    [Fact]
    public void An_OGG_Vorbis_file_decodes_to_its_tone()
    {
        using var scene = new AudioScene();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "audio", "fixtures", "tone440.ogg"), ContentFile(scene, "music/tone.ogg"));

        var clip = scene.Runtime.Audio.LoadClip("music/tone")!;

        Assert.Equal((1, 22050), (clip.channels, clip.frequency));
        Assert.InRange(clip.length, 0.24f, 0.26f);
        var data = new float[clip.samples];
        clip.GetData(data, 0);
        // A sine of amplitude 0.5 has an RMS of 0.5 / √2, about 0.354, and the decoder may stray
        // 10% from it. At 0.24 s or more the clip has at least 5292 samples, so the slice from
        // 1000 to 5000 fits.
        Assert.InRange(AudioScene.Rms(data.AsSpan(1000, 4000)), 0.5f * 0.9f / MathF.Sqrt(2), 0.5f * 1.1f / MathF.Sqrt(2));
    }

    [Theory]
    [InlineData("sounds/broken.wav", "RIFF....WAVEjunk")]
    [InlineData("sounds/broken.ogg", "OggS not really")]
    [InlineData("sounds/empty.wav", "")]
    [InlineData("sounds/notes.txt", "la la")]
    public void A_file_that_is_no_readable_WAV_or_OGG_fails_with_its_name(string path, string content)
    {
        using var scene = new AudioScene();
        File.WriteAllText(ContentFile(scene, path), content);

        var error = Assert.Throws<AudioFileException>(() => scene.Runtime.Audio.LoadClip(path));

        Assert.StartsWith($"The audio file \"{Path.Combine(scene.Runtime.Resources.ContentFolder, path)}\" cannot be read: ", error.Message);
    }

    [Fact]
    public void Clip_data_outside_the_clip_is_refused_and_a_clip_needs_a_sample()
    {
        var clip = AudioClip.Create("c", 4, 2, 8000);

        // Offsets count samples per channel, so offset 2 in this stereo clip is value 4 of 8. Four
        // of the ten values fit and the rest are dropped, still with a true result.
        Assert.True(clip.SetData([1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f], 2));
        var tail = new float[6];
        Assert.True(clip.GetData(tail, 2));
        Assert.Equal([1f, 2f, 3f, 4f, 0f, 0f], tail);
        // Offset 4 is just past the last sample, so nothing can be read and the call returns false
        // instead of throwing.
        Assert.False(clip.GetData(tail, 4));
        Assert.False(clip.SetData(tail, -1));
        Assert.Equal(0.0005f, clip.length);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("c", 0, 1, 8000));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("c", 1, 0, 8000));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("c", 1, 1, 0));
    }

    /// <summary>
    /// Creates the folder but not the file, so that callers can write or copy straight to the
    /// returned path.
    /// </summary>
    private static string ContentFile(AudioScene scene, string path)
    {
        var file = Path.Combine(scene.Runtime.Resources.ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
