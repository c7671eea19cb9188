/*
 * Checks how a run time claims its data folder and what it reports when a file stands where a
 * folder belongs. Each test works in a temporary folder of its own, and the data folder lies below
 * it, so that obstacles can be planted before the run time is made. The hold is then asked for as
 * a separate step, because making the run time must succeed even where holding its folder fails.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Services;

/// <summary>The persistent and cache folders' faults, and the hold on the data folder.</summary>
public sealed class DataFoldersTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("data-folders-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_held_data_folder_refuses_a_second_hold_until_released_and_its_lock_file_blocks_nothing()
    {
        using var first = new TestRuntime(Path.Combine(_folder, "data"));
        using var second = new TestRuntime(Path.Combine(_folder, "data"));

        var hold = first.Runtime.Application.HoldDataFolder();
        var refused = Assert.Throws<DataFolderInUseException>(() => second.Runtime.Application.HoldDataFolder());
        hold.Dispose();

        Assert.Contains("already running with this data folder (" + Path.Combine(_folder, "data") + ")", refused.Message);
        Assert.True(File.Exists(Path.Combine(_folder, "data", "game.lock")));
        // The lock file is still on disk here, so a hold must depend on what Dispose released and
        // not on whether the file exists.
        second.Runtime.Application.HoldDataFolder().Dispose();
    }

    /// <summary>Files where folders should be: no folder can be made there, whoever runs the game.</summary>
    [Theory]
    [InlineData("blocked", "blocked/data", "blocked/data/persistent")]
    [InlineData("data/persistent", "data", "data/persistent")]
    [InlineData("data/game.lock/x", "data", "data/game.lock")]
    public void A_data_folder_that_cannot_be_held_is_a_file_fault_naming_the_place_while_the_run_time_is_made_all_the_same(string file, string data, string named)
    {
        // The planted file also creates its parents: `data/game.lock/x` turns `data/game.lock`
        // into a folder, so no lock file can be opened there and the fault names that folder.
        var blocked = Path.Combine(_folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(blocked)!);
        File.WriteAllText(blocked, "a file, not a folder");

        using var test = new TestRuntime(Path.Combine(_folder, data));
        var fault = Assert.Throws<FileFaultException>(() => test.Runtime.Application.HoldDataFolder());

        Assert.Equal(Path.Combine(_folder, named), fault.path);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_is_named_all_the_same_and_logged_once()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "data"));
        File.WriteAllText(Path.Combine(_folder, "data", "cache"), "a file, not a folder");
        using var test = new TestRuntime(Path.Combine(_folder, "data"));

        // The path is read twice because a second warning would only show on a second read.
        var paths = new[] { test.Runtime.Application.temporaryCachePath, test.Runtime.Application.temporaryCachePath };

        Assert.All(paths, path => Assert.Equal(Path.Combine(_folder, "data", "cache"), path));
        Assert.Single(test.Log, line => line.StartsWith("Warning: The game goes on without its cache folder: Could not write " + paths[0], StringComparison.Ordinal));
        test.Runtime.Application.HoldDataFolder().Dispose();
    }
}
