using System.Reflection;

namespace Bench.Desktop;

/// <summary>The desktop's own executable, as its build in the benchmark's configuration left it.</summary>
internal static class DesktopExecutable
{
    /// <summary>The desktop project's build output of this configuration, also when the benchmark runs in a generated job's process.</summary>
    public static string Path()
    {
        var output = typeof(DesktopExecutable).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(static attribute => attribute.Key == "DesktopOutput").Value!;
        var path = System.IO.Path.Combine(output, OperatingSystem.IsWindows() ? "Desktop.exe" : "Desktop");
        return File.Exists(path) ? path : throw new InvalidOperationException($"No desktop executable at {path}: build desktop/ in this configuration first");
    }
}
