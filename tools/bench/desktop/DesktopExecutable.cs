using System.Diagnostics;
using System.Reflection;

namespace Bench.Desktop;

/// <summary>The desktop's own executable, as the game's publishing in the benchmark's configuration left it: the game as shipped.</summary>
internal static class DesktopExecutable
{
    /// <summary>The published game's executable, also when the benchmark runs in a generated job's process.</summary>
    public static string Path()
    {
        var output = typeof(DesktopExecutable).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(static attribute => attribute.Key == "DesktopOutput").Value!;
        var path = System.IO.Path.Combine(output, OperatingSystem.IsWindows() ? "Desktop.exe" : "Desktop");
        return File.Exists(path) ? path : throw new InvalidOperationException($"No desktop executable at {path}: publish the game first (dotnet publish -c Release desktop)");
    }

    /// <summary>Starts it over the data folder, its output and errors redirected for the caller to read.</summary>
    public static ProcessStartInfo StartInfo(string dataFolder, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path(), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["GAME_DATA_DIR"] = dataFolder;
        return start;
    }
}
