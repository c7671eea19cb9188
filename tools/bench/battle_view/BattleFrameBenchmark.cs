using BenchmarkDotNet.Attributes;
using Game.BattleWindow;
using Game.WindowTesting;
using Orn.Hlx;
using Platform.Engine;
using Trn.Ost;
using Trn.Prismo;

namespace Bench.BattleView;

/// <summary>
/// One frame of mission 1's battle in the real window at 1280 by 720 with the frame cap lifted, the squad firing at the
/// first wave, held still: with the arena's effects, against the same frame with the arena's effect components disabled,
/// with every effect but the sun's shadows, and with post-processing alone (fog, global lighting, glows, flares and the
/// sun's shadows disabled). Needs a display (run it under xvfb-run -a).
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    private WholeBattle? _battle;

    [GlobalSetup(Target = nameof(WithEffects))]
    public void SetupWithEffects() => _battle = Start();

    [GlobalSetup(Target = nameof(WithoutEffects))]
    public void SetupWithoutEffects() => _battle = StartWithout(static c => IsPostProcessing(c) || IsSceneEffect(c));

    [GlobalSetup(Target = nameof(WithEffectsButShadows))]
    public void SetupWithEffectsButShadows() => _battle = StartWithout(static c => c is ShadowLight);

    [GlobalSetup(Target = nameof(WithPostProcessingOnly))]
    public void SetupWithPostProcessingOnly() => _battle = StartWithout(IsSceneEffect);

    [GlobalCleanup]
    public void Cleanup() => _battle?.Dispose();

    [Benchmark(Baseline = true)]
    public bool WithoutEffects() => _battle!.Session.Host.RunFrame();

    [Benchmark]
    public bool WithEffects() => _battle!.Session.Host.RunFrame();

    [Benchmark]
    public bool WithEffectsButShadows() => _battle!.Session.Host.RunFrame();

    [Benchmark]
    public bool WithPostProcessingOnly() => _battle!.Session.Host.RunFrame();

    private static bool IsPostProcessing(Behaviour component) => component is PostProcessManager or AttachCameraToPostProcess or PostEffectSettings;

    private static bool IsSceneEffect(Behaviour component) =>
        component is FogShaderSettings or GlobalShaderSettings or DynamicVolumetricGlow or StaticVolumetricGlow or ShadowLight
            or FlareRenderer or FlareSetup;

    private static WholeBattle StartWithout(Func<Behaviour, bool> disabled)
    {
        var battle = Start();
        foreach (var component in battle.Runtime.Scene.FindObjectsOfType<Behaviour>())
        {
            if (disabled(component))
            {
                component.enabled = false;
            }
        }

        Warm(battle);
        return battle;
    }

    private static WholeBattle Start()
    {
        if (!VirtualDisplay.HasDisplay)
        {
            throw new InvalidOperationException("The battle frame needs a display: run the benchmark under xvfb-run -a");
        }

        var battle = new WholeBattle(uncapped: true);
        if (!battle.RunUntil(() => battle.Tracers >= 3, 1200))
        {
            throw new InvalidOperationException("The squad never fired: no battle to measure");
        }

        battle.Runtime.Time.timeScale = 0f;
        Warm(battle);
        return battle;
    }

    private static void Warm(WholeBattle battle)
    {
        for (var frame = 0; frame < 5; frame++)
        {
            battle.Session.Host.RunFrame();
        }
    }
}
