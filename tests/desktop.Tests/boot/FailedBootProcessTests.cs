using Trn.Ost;

namespace Desktop.Tests.Boot;

/// <summary>The game as a player starts it, from a copy of the build whose start-up properties are damaged.</summary>
[Collection(WindowCollection.Name)]
public sealed class FailedBootProcessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("failed-boot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public async Task An_empty_start_up_properties_file_ends_the_process_with_a_failures_exit_code_and_its_cause_in_the_log()
    {
        var text = await RunWithEmptied(RuntimeGameProperties.DeviceEmbeddedResource + ".json");

        Assert.Contains("The boot failed:", text);
        Assert.Contains(RuntimeGameProperties.DeviceEmbeddedResource, text);
    }

    [WindowFact]
    public async Task An_empty_entry_scene_ends_the_process_with_a_failures_exit_code_instead_of_leaving_the_window_black()
    {
        var text = await RunWithEmptied(EntryScene.Template + ".template");

        Assert.Contains("The entry scene did not load:", text);
        Assert.Contains(EntryScene.Template, text);
    }

    [WindowFact]
    public async Task A_data_folder_that_cannot_be_made_ends_the_process_with_a_failures_exit_code_naming_the_folder()
    {
        // A file where the data folder's parent should be: no folder can be made below it, whoever runs the game.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file, not a folder");

        var text = await Run(AppContext.BaseDirectory, Path.Combine(blocked, "data"));

        Assert.Contains("The game cannot start: Could not write " + Path.Combine(blocked, "data", "persistent"), text);
        Assert.DoesNotContain("Unhandled exception", text);
    }

    /// <summary>Without GAME_DATA_DIR the data folder is the user's: a home that is a file, or a data home the system keeps to itself.</summary>
    [WindowTheory]
    [InlineData("home")]
    [InlineData("data home")]
    public async Task An_unusable_user_data_folder_ends_the_process_with_a_failures_exit_code_naming_the_folder(string unusable)
    {
        var home = Path.Combine(folder, "home");
        File.WriteAllText(home, "a file, not a folder");
        var data = unusable == "home" ? Path.Combine(home, ".local", "share") : "/proc/no-such-folder";

        var text = await Run(AppContext.BaseDirectory, string.Empty, environment =>
        {
            environment.Remove("GAME_DATA_DIR");
            environment["HOME"] = home;
            if (unusable == "home")
            {
                environment.Remove("XDG_DATA_HOME");
            }
            else
            {
                environment["XDG_DATA_HOME"] = data;
            }
        });

        Assert.Contains("The game cannot start: Could not write " + Path.Combine(data, "HeroDefense", "persistent"), text);
        Assert.DoesNotContain("Unhandled exception", text);
    }

    /// <summary>No display named, one no X server listens on, or one without GL.</summary>
    [WindowTheory]
    [InlineData("none")]
    [InlineData("no server")]
    [InlineData("no GL")]
    public async Task Without_a_display_the_process_ends_with_a_failures_exit_code_saying_what_the_window_needs(string display)
    {
        using var withoutGl = display == "no GL" ? VirtualDisplay.StartWithout("GLX") : null;
        var text = await Run(AppContext.BaseDirectory, Path.Combine(folder, "data"), environment =>
        {
            if (display == "none")
            {
                environment.Remove("DISPLAY");
            }
            else
            {
                environment["DISPLAY"] = withoutGl?.Name ?? ":9999";
            }
        });

        Assert.Contains("Could not open a window: it needs an X display", text);
        Assert.DoesNotContain("Unhandled exception", text);
    }

    /// <summary>Runs a copy of the build with the content file emptied; the log and output, once it ended with a failed boot's exit code.</summary>
    private async Task<string> RunWithEmptied(string contentFile)
    {
        var build = Path.Combine(folder, "build");
        Copy(AppContext.BaseDirectory, build);
        File.WriteAllText(Path.Combine(build, "content", contentFile), string.Empty);
        return await Run(build, Path.Combine(folder, "data"));
    }

    /// <summary>Runs the build in the folder over the data folder, its environment changed as asked; the log and output, once it ended with a failed boot's exit code.</summary>
    private static async Task<string> Run(string build, string dataFolder, Action<IDictionary<string, string?>>? environment = null)
    {
        // A boot that did not fail would end with 0.
        var start = DesktopProcess.StartInfo(build, dataFolder, "--frames", "900");
        environment?.Invoke(start.Environment);

        var (exitCode, text) = await DesktopProcess.Run(start);
        Assert.True(RootMain.BootFailedExitCode == exitCode, $"exit code {exitCode}:\n{text}");
        return text;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var child in Directory.EnumerateDirectories(from))
        {
            Copy(child, Path.Combine(to, Path.GetFileName(child)));
        }
    }
}
