using BenchmarkDotNet.Attributes;
using Game.BattleWindow;
using Game.WindowTesting;
using Orn.Hlx;
using Platform.Engine;
using Trn.Ost;
using Trn.Prismo;

namespace Bench.BattleView;

/// <summary>
/// One frame of mission 1's battle in the desktop game's 1280 by 720 window with the frame cap lifted: as shipped,
/// against the same battle with the arena's effect components disabled, and an empty window's frame. Needs a display
/// (run it under xvfb-run -a); refuses to measure when no battle runs. The battle stands at its lesson's hold, whose
/// scene the game would keep: both rows draw it every frame, as a battle in play does (see <see cref="PausedBattleBenchmark"/>).
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    private BootedBattle? _battle;
    private WindowSession? _empty;
    private IDisposable? _drawn;

    [GlobalSetup(Target = nameof(Shipped))]
    public void SetupShipped() => _battle = StartBattle();

    [GlobalSetup(Target = nameof(WithoutEffects))]
    public void SetupWithoutEffects()
    {
        _battle = StartBattle();
        foreach (var component in _battle.Runtime.Scene.FindObjectsOfType<Behaviour>().Where(IsArenaEffect))
        {
            component.enabled = false;
        }

        _battle.RunFrame();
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
        _battle?.Dispose();
        _empty?.Dispose();
    }

    [Benchmark]
    public void Shipped() => _battle!.RunFrame();

    [Benchmark(Baseline = true)]
    public void WithoutEffects() => _battle!.RunFrame();

    [Benchmark]
    public bool EmptyWindow() => _empty!.Host.RunFrame();

    private BootedBattle StartBattle()
    {
        var battle = BootedBattle.Start();
        _drawn = battle.DrawSceneEveryFrame();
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
