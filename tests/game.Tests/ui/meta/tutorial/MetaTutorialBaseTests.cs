/*
 * Checks when a tutorial step built on MetaTutorialBase counts as active, using a small subclass
 * over a started MapWorld's model. The answer combines the step reference (its enabled flag and
 * runWhenFinished list), the model's record of finished steps and the subclass's own IsActiveImpl.
 * The second test also runs a step on a hand-driven tick and counts the starts of its one
 * sub-step.
 */
using System.Reactive.Subjects;
using Game.Tests.Ui.Meta.Missions;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Ui.Meta.Tutorial;

public sealed class MetaTutorialBaseTests
{
    [Fact]
    public async Task A_step_waits_for_the_steps_it_names_skipping_empty_entries_and_stops_once_finished()
    {
        using var map = await MapWorld.Start();
        var model = map.World.Model;
        var prerequisite = model.reference.GetAll<TutorialMetaStepRef>().First(step => !model.tutorial.HasFinishedMetaStep(step));
        // The null entry stands before the real prerequisite, so the step has to pass over it and
        // still wait for the entry behind it.
        var probe = new Probe(new TutorialMetaStepRef { enabled = true, runWhenFinished = [null!, prerequisite] }, model);

        Assert.False(probe.IsActive());
        map.World.OnMainThread(() =>
        {
            model.tutorial.FinishMetaStep(prerequisite);
            return 0;
        });
        Assert.True(probe.IsActive());
        probe.armed = false;
        Assert.False(probe.IsActive());
        // This probe is armed, but its own reference was finished above, and that alone makes it
        // inactive.
        Assert.False(new Probe(prerequisite, model).IsActive());
    }

    [Fact]
    public async Task A_disabled_step_never_runs_and_a_started_sub_step_is_reported()
    {
        using var map = await MapWorld.Start();
        var disabled = new Probe(new TutorialMetaStepRef { enabled = false }, map.World.Model);
        var enabled = new Probe(new TutorialMetaStepRef { enabled = true }, map.World.Model);
        using var tick = new Subject<System.Reactive.Unit>();

        Assert.False(disabled.IsActive());
        Assert.True(enabled.IsActive() && enabled.IsVisible());
        using var run = enabled.Run(tick);
        // A Subject replays nothing to a new subscriber, so this is the only tick the run
        // receives.
        tick.OnNext(System.Reactive.Unit.Default);

        Assert.Equal(1, enabled.starts);
    }

    /// <summary>One sub-step that reports its start; armed unless the test says otherwise.</summary>
    private sealed class Probe : MetaTutorialBase<TutorialMetaStepRef>
    {
        public Probe(TutorialMetaStepRef stepRef, IMetaModel meta) : base(stepRef, meta)
        {
            // The lambda uses this instance, which C# forbids in the arguments to base(...), so
            // the sequence is set in the body.
            _sequence = new TutorialStepSequence(IsSequenceActive, [new TutorialStep { run = () =>
            {
                starts++;
                return LogStepStart("probe", "tests");
            } }]);
        }

        public bool armed { get; set; } = true;

        public int starts { get; private set; }

        protected override bool IsActiveImpl() => armed;
    }
}
