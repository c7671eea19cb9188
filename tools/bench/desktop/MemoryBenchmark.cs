using System.Diagnostics;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Bench.BattleView;

namespace Bench.Desktop;

/// <summary>
/// The desktop game's memory after a fixed scripted play, read from the process's own counters (see
/// <see cref="MemoryReading"/>). The main menu: the desktop's own executable, as the player starts it, started a second
/// time over a data folder where a first start stored the consent and paged through the welcome stories, read five
/// minutes after its start (its runtime settings and ahead-of-time code are the player's, and the benchmark's own
/// assemblies and collector are not counted). The battle: mission 1 booted in the benchmark's process and read after 3600
/// frames of it (uncapped), so its reading also holds the benchmark's own memory (about 25 MB more than the desktop's
/// process in the same battle). Each row prints its reading; the time is the play's. Needs a display (run it under
/// xvfb-run -a) and the desktop built in the same configuration.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class MemoryBenchmark
{
    private static readonly TimeSpan MenuTime = TimeSpan.FromMinutes(5);
    private const int BattleFrames = 3600;

    private string? _dataFolder;

    [GlobalSetup(Target = nameof(MainMenu))]
    public void SetupMenu()
    {
        _dataFolder = Directory.CreateTempSubdirectory("memory-menu-").FullName;
        using var first = MenuStart.Open(_dataFolder);
    }

    [GlobalCleanup(Target = nameof(MainMenu))]
    public void CleanupMenu()
    {
        if (_dataFolder is not null)
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    [Benchmark(Baseline = true)]
    public MemoryReading MainMenu()
    {
        using var process = new Process { StartInfo = DesktopExecutable.StartInfo(_dataFolder!) };
        var log = new StringBuilder();
        process.OutputDataReceived += (_, line) => Append(log, line.Data);
        process.ErrorDataReceived += (_, line) => Append(log, line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (process.WaitForExit(MenuTime))
            {
                lock (log)
                {
                    throw new InvalidOperationException($"The desktop quit before its memory was read, with exit code {process.ExitCode}\n{log}");
                }
            }

            return Report("main menu, the desktop's process", MemoryReading.Of(process));
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    [Benchmark]
    public MemoryReading Battle()
    {
        using var battle = BootedBattle.Start();
        for (var frame = 0; frame < BattleFrames; frame++)
        {
            battle.RunFrame();
        }

        return Report("battle", MemoryReading.Now());
    }

    private static void Append(StringBuilder log, string? line)
    {
        lock (log)
        {
            log.AppendLine(line);
        }
    }

    private static MemoryReading Report(string play, MemoryReading reading)
    {
        Console.WriteLine($"// memory, {play}: {reading}");
        return reading;
    }
}
