using System.Diagnostics;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench.Desktop;

/// <summary>
/// The second start: the desktop's own executable, as the player starts it from its build, boots over a data folder where
/// a first start stored the consent, and quits at the first frame of the main menu (its option "--start-report"). It prints
/// the time from its process start to each step (the window open, the first frame, the loading screen, the first
/// main-menu frame) and its longest frames; the benchmark's time is the whole process, exit included. Needs a display
/// (run it under xvfb-run -a) and the game published (dotnet publish -c Release desktop).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class BootToMenuBenchmark
{
    private const string ReportPrefix = "start:";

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
        using var process = new Process { StartInfo = DesktopExecutable.StartInfo(_dataFolder!, "--start-report") };
        var log = new StringBuilder();
        process.ErrorDataReceived += (_, line) =>
        {
            lock (log)
            {
                log.AppendLine(line.Data);
            }
        };
        process.Start();
        process.BeginErrorReadLine();
        var report = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            lock (log)
            {
                throw new InvalidOperationException($"The second start failed with exit code {process.ExitCode}\n{report}\n{log}");
            }
        }

        foreach (var line in report.Split('\n').Where(static line => line.StartsWith(ReportPrefix, StringComparison.Ordinal)))
        {
            Console.WriteLine("// second " + line);
        }
    }
}
