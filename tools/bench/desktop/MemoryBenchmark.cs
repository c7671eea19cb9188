using System.Diagnostics;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench.Desktop;

/// <summary>
/// The desktop game's memory after a fixed scripted play, read from the process's own counters (see
/// <see cref="MemoryReading"/>): the desktop's own executable, as the player starts it (its runtime settings and
/// ahead-of-time code are the player's, and the benchmark's own assemblies and collector are not counted), started a
/// second time over a data folder where a first start stored the consent and paged through the welcome stories. The main
/// menu: read five minutes after its start. The battle: played by a scripted pointer from the menu to mission 1's first
/// ability lesson (see <see cref="ScriptedBattle"/>) and read after 20 seconds of its hold; and played on from there, the
/// lesson's card cast at the field (mobs walking and falling, the squad shooting, damage numbers, particles) and read eight
/// seconds after that cast. Each row prints its reading;
/// the time is the play's. Needs a display (run it under xvfb-run -a) and the game published (dotnet publish -c Release desktop).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class MemoryBenchmark
{
    private static readonly TimeSpan MenuTime = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan BattleHold = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan BattlePlay = TimeSpan.FromSeconds(8);

    private string? _dataFolder;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("memory-").FullName;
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

    [Benchmark(Baseline = true)]
    public MemoryReading MainMenu() => Play("main menu", process =>
    {
        if (process.WaitForExit(MenuTime))
        {
            throw new InvalidOperationException($"The desktop quit before its memory was read, with exit code {process.ExitCode}");
        }
    });

    [Benchmark]
    public MemoryReading Battle() => Play("battle at mission 1's first lesson", process =>
    {
        ScriptedBattle.PlayToTheLesson(process);
        if (process.WaitForExit(BattleHold))
        {
            throw new InvalidOperationException($"The desktop quit in the battle, with exit code {process.ExitCode}");
        }
    });

    [Benchmark]
    public MemoryReading BattlePlaying() => Play("battle of mission 1 as it plays on after its first lesson", process =>
    {
        ScriptedBattle.PlayToTheLesson(process);
        ScriptedBattle.PlayOnFromTheLesson(process, BattlePlay);
    });

    // Starts the desktop over the data folder, plays, and reads its counters; a failed play reports the desktop's log.
    private MemoryReading Play(string play, Action<Process> playing)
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
            playing(process);
            return Report($"{play}, the desktop's process", MemoryReading.Of(process));
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException)
        {
            lock (log)
            {
                throw new InvalidOperationException($"{e.Message}\n{log}", e);
            }
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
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
