using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Bench.Desktop;

namespace Bench.BattleView;

/// <summary>
/// Mission 1's battle held still at its first ability lesson, in the desktop game's 1280 by 720 window at the game's
/// 60 fps cap: 600 frames with its scene drawn every frame as a battle in play does, against the same frames as the game
/// draws them (the scene's kept picture under the canvas), and with the battle's settings window open over it. Each
/// iteration prints the processor time a frame over all the process's threads beside the wall time, as
/// <see cref="MenuFrameBenchmark"/> does. Needs a display (run it under xvfb-run -a).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class PausedBattleBenchmark
{
    private const int Frames = 600;

    private BootedBattle? _battle;
    private IDisposable? _drawn;
    private FrameCost _cost;
    private (int Scenes, int Frames) _kept;

    [GlobalSetup(Target = nameof(SceneDrawn))]
    public void SetupSceneDrawn()
    {
        _battle = BootedBattle.Start(uncapped: false);
        _drawn = _battle.DrawSceneEveryFrame();
    }

    [GlobalSetup(Target = nameof(LessonHold))]
    public void SetupLessonHold() => _battle = BootedBattle.Start(uncapped: false);

    [GlobalSetup(Target = nameof(SettingsWindow))]
    public void SetupSettingsWindow()
    {
        _battle = BootedBattle.Start(uncapped: false);
        _battle.OpenSettings();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _drawn?.Dispose();
        _battle?.Dispose();
    }

    [IterationCleanup]
    public void Report() => Console.WriteLine($"// paused battle frame: {_cost}; {_kept.Scenes} frames showed the kept scene, {_kept.Frames} the whole last picture");

    [Benchmark(Baseline = true)]
    public FrameCost SceneDrawn() => Measure();

    [Benchmark]
    public FrameCost LessonHold() => Measure();

    [Benchmark]
    public FrameCost SettingsWindow() => Measure();

    private FrameCost Measure()
    {
        var host = _battle!.Boot.Window.Host;
        var (scenes, frames) = (host.ScenesFromCache, host.FramesFromCache);
        _cost = _battle.Measure(Frames);
        _kept = (host.ScenesFromCache - scenes, host.FramesFromCache - frames);
        return _cost;
    }
}
