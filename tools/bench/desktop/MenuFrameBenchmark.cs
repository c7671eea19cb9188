using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench.Desktop;

/// <summary>
/// The desktop booted offline into its main menu in the real 1280 by 720 window, held at the game's 60 fps cap: 600
/// frames of the main menu, and of the quit confirmation over it. Each iteration prints the processor time a frame over
/// all the process's threads (the renderer's included) beside the wall time. Needs a display (run it under xvfb-run -a).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class MenuFrameBenchmark
{
    private const int Frames = 600;

    private MenuStart? _start;
    private FrameCost _cost;

    [GlobalSetup(Target = nameof(MainMenu))]
    public void SetupMainMenu() => _start = MenuStart.Open();

    [GlobalSetup(Target = nameof(QuitConfirmation))]
    public void SetupQuitConfirmation()
    {
        _start = MenuStart.Open();
        _start.OpenQuitConfirmation();
    }

    [GlobalCleanup]
    public void Cleanup() => _start?.Dispose();

    [IterationCleanup]
    public void Report() => Console.WriteLine($"// menu frame: {_cost}");

    [Benchmark(Baseline = true)]
    public FrameCost MainMenu() => _cost = _start!.Measure(Frames, dialog: false);

    [Benchmark]
    public FrameCost QuitConfirmation() => _cost = _start!.Measure(Frames, dialog: true);
}
