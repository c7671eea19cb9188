/*
 * Checks when MetaProfiler collects: it follows calls for entering and leaving meta and gameplay,
 * as well as the application's focus and pause. The tests change the application state, step a
 * frame and read isCollecting and the last mode.
 */
using Game.Tests.Fixtures;
using Trn.Kap.Meta.Performance;

namespace Game.Tests.Services.Telemetry;

public sealed class MetaProfilerTests
{
    [Fact]
    public void Collecting_follows_meta_battle_focus_and_pause_and_resumes_in_the_last_mode()
    {
        using var content = new ContentRuntime();
        var application = content.Runtime.Application;
        using var profiler = new MetaProfiler();
        Assert.Equal((false, "meta", 2), (profiler.isCollecting, profiler.lastProfilingDataMode, profiler.frametime.retryNumber));

        profiler.OnMetaEnter();
        // Gameplay is entered without leaving meta first; the mode simply switches.
        profiler.OnGameplayEnter();
        Assert.Equal((true, "gameplay"), (profiler.isCollecting, profiler.lastProfilingDataMode));

        application.SetFocus(false);
        content.Runtime.Step(0.02f);
        Assert.False(profiler.isCollecting);
        application.SetFocus(true);
        content.Runtime.Step(0.02f);
        // Regained focus resumes the mode that was interrupted, not the initial "meta".
        Assert.Equal((true, "gameplay"), (profiler.isCollecting, profiler.lastProfilingDataMode));

        profiler.OnGameplayExit();
        application.SetPause(true);
        application.SetPause(false);
        content.Runtime.Step(0.02f);
        Assert.True(profiler.isCollecting);
        // Frames have passed while collecting, yet the count is 0, because the profiler's analyzer
        // records none.
        Assert.Equal(0, profiler.frametime.FrameCount);
    }

    [Fact]
    public void A_disposed_profiler_no_longer_follows_focus()
    {
        using var content = new ContentRuntime();
        var profiler = new MetaProfiler();

        profiler.Dispose();
        content.Runtime.Application.SetFocus(false);
        content.Runtime.Application.SetFocus(true);
        content.Runtime.Step(0.02f);

        Assert.False(profiler.isCollecting);
    }
}
