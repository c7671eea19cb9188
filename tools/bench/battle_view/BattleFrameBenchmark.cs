using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Bench.Desktop;
using Game.BattleWindow;
using Game.WindowTesting;
using Orn.Hlx;
using Platform.Engine;
using Trn.Ost;
using Trn.Prismo;

namespace Bench.BattleView;

/// <summary>
/// Frames of mission 1's battle in the desktop game's 1280 by 720 window with the frame cap lifted, each row as shipped
/// and with the arena's effect components disabled, and an empty window's frame. Needs a display (run it under
/// xvfb-run -a); refuses to measure when no battle runs. Held: the battle stands at its first lesson's hold, whose scene
/// the game would keep; both rows draw it anew every frame (see <see cref="PausedBattleBenchmark"/>). Playing: the battle
/// as it plays on after the lesson (see <see cref="BattlePlay"/>), its first 480 frames of 1/60 s (eight seconds)
/// from a fresh start in each iteration: mobs walking and falling, the squad shooting, casts, damage numbers, particles.
/// Every row times a run of frames an invocation and gives the time of one frame; each invocation also prints its
/// processor time a frame over all the process's threads (the renderer's included).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class BattleFrameBenchmark
{
    public const int Frames = 600;

    // Eight seconds of play: mission 1's second wave comes six seconds after its first, and falls before its win.
    private const int PlayFrames = 480;

    private BootedBattle? _battle;
    private BattlePlay? _play;
    private WindowSession? _empty;
    private IDisposable? _drawn;

    [GlobalSetup(Target = nameof(Held))]
    public void SetupHeld()
    {
        _battle = StartBattle();
        _drawn = _battle.DrawSceneEveryFrame();
    }

    [GlobalSetup(Target = nameof(HeldWithoutEffects))]
    public void SetupHeldWithoutEffects()
    {
        SetupHeld();
        DisableEffects();
    }

    [IterationSetup(Target = nameof(Playing))]
    public void SetupPlaying() => StartPlay(withEffects: true);

    [IterationSetup(Target = nameof(PlayingWithoutEffects))]
    public void SetupPlayingWithoutEffects() => StartPlay(withEffects: false);

    [IterationCleanup(Targets = [nameof(Playing), nameof(PlayingWithoutEffects)])]
    public void EndPlay()
    {
        _play?.Dispose();
        _battle?.Dispose();
        (_play, _battle) = (null, null);
    }

    [GlobalSetup(Target = nameof(EmptyWindow))]
    public void SetupEmptyWindow()
    {
        BootedBattle.RequireDisplay();
        _empty = new WindowSession(WholeBattle.Width, WholeBattle.Height, uncapped: true);
        _empty.Host.Open();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _drawn?.Dispose();
        EndPlay();
        _empty?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Held() => Run(nameof(Held), Frames, _battle!.RunFrame);

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void HeldWithoutEffects() => Run(nameof(HeldWithoutEffects), Frames, _battle!.RunFrame);

    [Benchmark(OperationsPerInvoke = PlayFrames)]
    public void Playing() => Run(nameof(Playing), PlayFrames, _play!.Frame);

    [Benchmark(OperationsPerInvoke = PlayFrames)]
    public void PlayingWithoutEffects() => Run(nameof(PlayingWithoutEffects), PlayFrames, _play!.Frame);

    [Benchmark(OperationsPerInvoke = Frames)]
    public void EmptyWindow() => Run(nameof(EmptyWindow), Frames, () => _empty!.Host.RunFrame());

    // Each invocation prints its wall and processor time a frame, the latter over all the process's threads.
    private static void Run(string row, int frames, Action frame) => Console.WriteLine($"// battle frame, {row}: {FrameCost.Measure(frames, frame)}");

    private void StartPlay(bool withEffects)
    {
        _battle = StartBattle(BattlePlay.FrameTime);
        if (!withEffects)
        {
            DisableEffects();
        }

        _play = BattlePlay.AfterTheLesson(_battle);
    }

    private void DisableEffects()
    {
        foreach (var component in _battle!.Runtime.Scene.FindObjectsOfType<Behaviour>().Where(IsArenaEffect))
        {
            component.enabled = false;
        }

        _battle.RunFrame();
    }

    private static BootedBattle StartBattle(float? frameTime = null)
    {
        var battle = BootedBattle.Start(frameTime: frameTime);
        if (!battle.Runtime.Scene.FindObjectsOfType<Behaviour>().Any(IsArenaEffect))
        {
            battle.Dispose();
            throw new InvalidOperationException("The battle has no arena effects: the rows would measure the same frame");
        }

        return battle;
    }

    // The post-processing and the arena's fog, global lighting and volumetric glows.
    private static bool IsArenaEffect(Behaviour component) =>
        component is PostProcessManager or AttachCameraToPostProcess or PostEffectSettings
            or FogShaderSettings or GlobalShaderSettings or DynamicVolumetricGlow or StaticVolumetricGlow
            or ShadowLight or FlareRenderer or FlareSetup;
}
