using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench.Desktop;

/// <summary>
/// The second start: a new process of this tool boots the desktop over a data folder where a first start stored the
/// consent, and quits at the first frame of the main menu. It prints the time from its process start to each step
/// (the window open, the first frame, the loading screen, the first main-menu frame); the benchmark's time is the whole
/// process, exit included. Needs a display (run it under xvfb-run -a).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class BootToMenuBenchmark
{
    private string? _dataFolder;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("boot-to-menu-").FullName;
        using var first = MenuStart.Open(_dataFolder);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_dataFolder is not null)
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    [Benchmark]
    public void SecondStart()
    {
        using var process = Process.Start(new ProcessStartInfo(Executable(), [SecondStartRun.Argument, _dataFolder!])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        var report = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The second start failed with exit code {process.ExitCode}\n{report}");
        }

        Console.Write(report);
    }

    // This tool's own executable, also when the benchmark runs in a generated job's process.
    private static string Executable()
    {
        var path = Path.Combine(Path.GetDirectoryName(typeof(SecondStartRun).Assembly.Location)!, OperatingSystem.IsWindows() ? "Bench.exe" : "Bench");
        return File.Exists(path) ? path : throw new InvalidOperationException($"No executable of the benchmark tool at {path}");
    }
}
