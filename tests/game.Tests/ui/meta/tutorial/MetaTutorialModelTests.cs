/*
 * Tests the on/off switch and the frame loop of MetaTutorialModel with RecordingStep objects that
 * write their starts and ends to a shared log. The content runtime is made current before the
 * model is built, and each Step call then advances one frame in which the model picks its first
 * active step again.
 */
using Game.Tests.Fixtures;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Ui.Meta.Tutorial;

public sealed class MetaTutorialModelTests : IDisposable
{
    private readonly ContentRuntime content = new();
    private readonly List<string> log = [];

    public void Dispose() => content.Dispose();

    [Fact]
    public void Nothing_runs_while_disabled_and_enabling_starts_the_first_active_step_in_the_same_frame()
    {
        var (first, second) = (new RecordingStep("first", log) { active = false }, new RecordingStep("second", log));
        content.Runtime.MakeCurrent();
        using var tutorial = new MetaTutorialModel([first, second]);
        content.Runtime.Step(0.05f);
        Assert.Empty(log);

        tutorial.enabled = true;
        // No frame is stepped between enabling and this check; "first" is inactive, so the choice
        // falls on "second".
        Assert.Equal(["run second"], log);
        first.active = true;
        content.Runtime.Step(0.05f);
        Assert.Equal(["run second", "end second", "run first"], log);
        // Enabling twice must leave the running step alone: the log gains only the "end first"
        // that disabling causes.
        tutorial.enabled = true;
        tutorial.enabled = false;

        Assert.Equal(["run second", "end second", "run first", "end first"], log);
        Assert.False(tutorial.enabled);
    }

    [Fact]
    public void Disposing_the_tutorial_ends_the_running_step()
    {
        content.Runtime.MakeCurrent();
        var tutorial = new MetaTutorialModel([new RecordingStep("only", log)]) { enabled = true };

        tutorial.Dispose();
        // A frame after disposal shows that the model no longer starts anything.
        content.Runtime.Step(0.05f);

        Assert.Equal(["run only", "end only"], log);
    }
}
