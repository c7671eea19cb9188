using System.Diagnostics;
using Platform.Sdk;
using Trn.Ost;

namespace Desktop.Tests.Boot;

/// <summary>Starts of the game as a player makes them, on a data folder that one start holds or whose cache is unusable.</summary>
[Collection(WindowCollection.Name)]
public sealed class DataFolderProcessTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("data-folder-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [WindowFact]
    public async Task A_second_start_on_a_held_data_folder_quits_leaving_the_save_as_it_was_and_a_start_killed_holds_it_no_more()
    {
        ConsentGiven();
        using var first = Process.Start(DesktopProcess.StartInfo(AppContext.BaseDirectory, data, "--frames", "1000000"))!;
        var firstLog = first.StandardError.ReadToEndAsync();
        var firstOutput = first.StandardOutput.ReadToEndAsync();
        try
        {
            // The list of the start's compiled methods goes to the cache once the main menu shows, after the new save.
            Assert.True(await Until(() => first.HasExited || File.Exists(Path.Combine(data, "cache", "start.jitprofile"))), "the first start did not reach its main menu");
            Assert.False(first.HasExited, first.HasExited ? await firstLog : null);
            var saves = Saves();
            Assert.NotEmpty(saves);

            var (exitCode, text) = await DesktopProcess.Run(DesktopProcess.StartInfo(AppContext.BaseDirectory, data, "--frames", "900"));

            Assert.True(exitCode == RootMain.BootFailedExitCode, $"exit code {exitCode}:\n{text}");
            Assert.Contains("The game cannot start: The game is already running with this data folder (" + data + ")", text);
            Assert.Equal(saves, Saves());
            Assert.False(first.HasExited);
        }
        finally
        {
            // As kill -9 does: the lock's file stays behind.
            first.Kill();
            using var limit = new CancellationTokenSource(DesktopProcess.Limit);
            await first.WaitForExitAsync(limit.Token);
            _ = await firstLog + await firstOutput;
        }

        await AssertReachesTheMainMenu();
    }

    /// <summary>A file where the cache or its download registry should be: the game plays without, or with it made anew.</summary>
    [WindowTheory]
    [InlineData("cache", "The game goes on without its cache folder")]
    [InlineData("cache/DownloadableFilesDB", "it was made anew")]
    public async Task A_start_over_an_unusable_cache_plays_and_says_so_once(string blocked, string logged)
    {
        ConsentGiven();
        var place = Path.Combine(data, blocked);
        Directory.CreateDirectory(Path.GetDirectoryName(place)!);
        File.WriteAllText(place, "a file, not a folder");

        var text = await AssertReachesTheMainMenu();

        Assert.Single(text.Split('\n'), line => line.Contains(logged, StringComparison.Ordinal));
        Assert.Single(text.Split('\n'), line => line.Contains("cache", StringComparison.Ordinal) && line.Contains("Warning", StringComparison.Ordinal));
    }

    // Consent given before: a start goes on to the main menu and saves its new player.
    private void ConsentGiven()
    {
        Directory.CreateDirectory(Path.Combine(data, "persistent"));
        File.WriteAllText(Path.Combine(data, "persistent", PskDataProtection.FileName), "basic");
    }

    /// <summary>A start's report ends with 0 only once the main menu showed; its log and output.</summary>
    private async Task<string> AssertReachesTheMainMenu()
    {
        var (exitCode, text) = await DesktopProcess.Run(DesktopProcess.StartInfo(AppContext.BaseDirectory, data, "--start-report"));
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{text}");
        return text;
    }

    /// <summary>The saved games' files by name, with their text.</summary>
    private SortedDictionary<string, string> Saves() =>
        new(Directory.GetFiles(Path.Combine(data, "persistent"), "offlineGameState_*").ToDictionary(path => Path.GetFileName(path), File.ReadAllText), StringComparer.Ordinal);

    private static async Task<bool> Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > DesktopProcess.Limit)
            {
                return false;
            }

            await Task.Delay(100);
        }

        return true;
    }
}
