using System.Diagnostics;

namespace Desktop.Tests.Boot;

/// <summary>The game as a player starts it: the desktop of a build folder in a process of its own, over a data folder.</summary>
public static class DesktopProcess
{
    /// <summary>Past what a loaded machine takes to start the game and play its frames.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>The build's desktop over the data folder with the arguments; its log and output redirected.</summary>
    public static ProcessStartInfo StartInfo(string build, string dataFolder, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The tests' dependency file: it names the native libraries of this build's folder.
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add("--depsfile");
        start.ArgumentList.Add(Path.Combine(build, "Desktop.Tests.deps.json"));
        start.ArgumentList.Add("--runtimeconfig");
        start.ArgumentList.Add(Path.Combine(build, "Desktop.runtimeconfig.json"));
        start.ArgumentList.Add(Path.Combine(build, "Desktop.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["GAME_DATA_DIR"] = dataFolder;
        return start;
    }

    /// <summary>Runs the start to its end: its exit code, and its log and output.</summary>
    public static async Task<(int ExitCode, string Text)> Run(ProcessStartInfo start)
    {
        using var game = Process.Start(start)!;
        var log = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(Limit);
        await game.WaitForExitAsync(limit.Token);
        return (game.ExitCode, await log + await output);
    }
}
