/*
 * Loads the game's real sound files through the audio system and checks the decoded samples, so a
 * bad asset fails here. Both tests get a run time from AssetsRuntime, which points the content
 * folder at the repository's assets.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Audio;

public class ShippedSoundTests
{
    [Theory]
    [InlineData("sounds/ui_click")]
    [InlineData("sounds/hit_light")]
    [InlineData("sounds/hit_heavy")]
    [InlineData("sounds/fanfare")]
    [InlineData("sounds/music_loop")]
    public void Every_shipped_sound_decodes_audible_and_unclipped(string path)
    {
        using var test = AssetsRuntime();
        var clip = test.Runtime.Audio.LoadClip(path)!;
        // Holds the interleaved samples of all channels, since clip.samples counts per channel.
        var data = new float[clip.samples * clip.channels];
        clip.GetData(data, 0);

        // The peak is taken over absolute values, so a deep negative swing counts as well.
        var peak = data.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 1f);
    }

    [Fact]
    public void The_music_loop_joins_its_end_to_its_start_without_a_jump()
    {
        using var test = AssetsRuntime();
        var clip = test.Runtime.Audio.LoadClip("sounds/music_loop")!;
        var data = new float[clip.samples];
        clip.GetData(data, 0);

        // The step across the seam is no larger than the loop's ordinary steps between neighbouring samples.
        var largestStep = data.Zip(data.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(MathF.Abs(data[0] - data[^1]) <= largestStep, $"seam {data[0] - data[^1]}, largest step {largestStep}");
        Assert.InRange(clip.length, 17f, 17.3f);
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first folder holding Game.slnx. Past the
    /// drive's root, Parent is null, and the assertion then fails the test. The caller disposes the
    /// run time.
    /// </summary>
    private static TestRuntime AssetsRuntime()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Game.slnx")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        return new TestRuntime(contentFolder: Path.Combine(root!.FullName, "assets"));
    }
}
