using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Bench.BattleView;

namespace Bench.Desktop;

/// <summary>
/// The desktop game's memory after a fixed scripted play, read from the process's own counters (see
/// <see cref="MemoryReading"/>): booted offline into its main menu and left there for five minutes of frames at the game's
/// 60 fps cap, and mission 1's battle after 3600 frames of it (uncapped), each in a fresh benchmark process. Each row
/// prints its reading; the time is the play's. Needs a display (run it under xvfb-run -a).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class MemoryBenchmark
{
    private const int MenuFrames = 5 * 60 * 60;
    private const int BattleFrames = 3600;

    [Benchmark(Baseline = true)]
    public MemoryReading MainMenu()
    {
        using var start = MenuStart.Open();
        for (var frame = 0; frame < MenuFrames; frame++)
        {
            start.Boot.Window.Host.RunFrame();
        }

        return Report("main menu", MemoryReading.Now());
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

    private static MemoryReading Report(string play, MemoryReading reading)
    {
        Console.WriteLine($"// memory, {play}: {reading}");
        return reading;
    }
}
