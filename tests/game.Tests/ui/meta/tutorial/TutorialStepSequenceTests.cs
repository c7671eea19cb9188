/*
 * Pins down how TutorialStepSequence chooses among its steps. On each tick it takes the first
 * active step, starts it if it may be shown and ends the one that ran before. The tests switch
 * flags on RecordingStep objects, push ticks through a Subject and compare the shared log, whose
 * order shows that an end comes before the next start.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Ui.Meta.Tutorial;

public sealed class TutorialStepSequenceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so log and tick start out fresh.
    /// </summary>
    private readonly List<string> log = [];
    private readonly Subject<Unit> tick = new();

    private (RecordingStep a, RecordingStep b, RecordingStep c) Steps() => (new("a", log), new("b", log), new("c", log));

    [Fact]
    public void An_active_step_that_may_not_be_shown_blocks_the_steps_after_it()
    {
        var (a, b, c) = Steps();
        a.active = false;
        b.visible = false;
        using var run = new TutorialStepSequence([a, b, c]).Run(tick);

        tick.OnNext(Unit.Default);

        Assert.Empty(log);
        b.visible = true;
        tick.OnNext(Unit.Default);
        Assert.Equal(["run b"], log);
    }

    [Fact]
    public void A_step_that_stays_first_is_not_restarted_and_one_that_loses_first_place_ends_before_the_next_starts()
    {
        var (a, b, c) = Steps();
        a.active = false;
        using var run = new TutorialStepSequence([a, b, c]).Run(tick);

        tick.OnNext(Unit.Default);
        tick.OnNext(Unit.Default);
        a.active = true;
        tick.OnNext(Unit.Default);
        a.active = b.active = false;
        tick.OnNext(Unit.Default);
        c.active = false;
        tick.OnNext(Unit.Default);

        // The second tick adds nothing, as b is still first. Activating a ends b before a starts,
        // switching both off lets c in, and with no active step left c just ends.
        Assert.Equal(["run b", "end b", "run a", "end a", "run c", "end c"], log);
    }

    [Fact]
    public void Ending_the_run_ends_the_running_step_once_and_stops_listening()
    {
        var (a, _, _) = Steps();
        var run = new TutorialStepSequence(() => true, () => true, [a]).Run(tick);
        tick.OnNext(Unit.Default);

        run.Dispose();
        // A second Dispose must not write another "end a".
        run.Dispose();
        tick.OnNext(Unit.Default);

        Assert.Equal(["run a", "end a"], log);
        Assert.False(tick.HasObservers);
    }

    [Fact]
    public void The_sequence_copies_its_steps_and_answers_with_its_callbacks()
    {
        var (a, b, _) = Steps();
        var steps = new List<ITutorialStep> { a };
        var active = false;
        var sequence = new TutorialStepSequence(() => active, steps);
        // Inserted in front after construction: if the sequence read this list live, b would run
        // instead of a.
        steps.Insert(0, b);
        using var run = sequence.Run(tick);

        tick.OnNext(Unit.Default);

        Assert.Equal(["run a"], log);
        // The active callback returns false, yet step a was started: Run does not consult it, so
        // whoever runs the sequence has to ask IsActive first.
        Assert.Equal((false, true), (sequence.IsActive(), sequence.IsVisible()));
        active = true;
        Assert.True(sequence.IsActive());
    }
}
