/*
 * Checks how a state machine is configured and how its typed form, Fsm of a state type, passes
 * states and events through. Each test wires states first, then calls Enter and then Dispatch,
 * because configuration closes once the machine runs. xUnit builds a new instance per test, so the
 * shared log starts empty.
 */
using Trn.ObjectFsm;

namespace Core.Tests.fsm;

public class FluentTests
{
    private readonly List<string> _log = new();

    [Fact]
    public void ASetAppliesOptionsOnlyToTheStatesAddedSoFar()
    {
        var fsm = new Fsm<string>();
        var set = fsm.InSet();
        set.In("a").In("b");
        // Reaches "a" and "b" but not "c", which joins the set later. The start and the move to
        // "b" each log "x", and the move to "c" logs nothing, hence two entries.
        set.OnEnter(() => _log.Add("x"));
        set.In("c");
        fsm.In("a").On<int>(control => control.Transit("b"));
        fsm.In("b").On<int>(control => control.Transit("c"));
        fsm.StartsIn("a");

        fsm.Enter();
        fsm.Dispatch(1);
        fsm.Dispatch(2);

        Assert.Equal(new[] { "x", "x" }, _log);
        Assert.Equal("c", fsm.GetState());
    }

    [Fact]
    public void ALaterEnterActionReplacesTheEarlierOne()
    {
        var fsm = new Fsm();
        fsm.In("a").OnEnter(() => _log.Add("first")).OnEnter(() => _log.Add("second"));
        fsm.StartsIn("a");

        fsm.Enter();

        Assert.Equal(new[] { "second" }, _log);
    }

    [Fact]
    public void ASecondStartsInIsRefusedAndTheFirstHolds()
    {
        var fsm = new Fsm<string>();
        fsm.StartsIn("a");

        Assert.Throws<DefaultEntryPointAlreadySetException>(() => fsm.StartsIn("b"));
        fsm.Enter();
        Assert.Equal("a", fsm.GetState());
        // The running check wins here, although a default start is also already set.
        Assert.Throws<FsmAlreadyRunningException>(() => fsm.StartsIn("c"));
    }

    [Fact]
    public void TheDispatchShorthandDeliversAnEmptyEvent()
    {
        var fsm = new Fsm<string>();
        // A non-null start value tells a handler that received null from one that did not run.
        string? received = "unset";
        fsm.In("a").On<string>((_, evt) => received = evt);
        fsm.StartsIn("a");
        fsm.Enter();

        fsm.Dispatch<string>();

        Assert.Null(received);
    }

    [Fact]
    public void TypedHandlersMoveTheMachineThroughTheTypedControl()
    {
        var fsm = new Fsm<string>();
        fsm.On<int>((control, evt) => control.Transit("n" + evt));
        fsm.In("a").On<string>(control => control.Transit("b"));
        fsm.StartsIn("a");
        fsm.Enter();

        fsm.Dispatch("go");
        Assert.Equal("b", fsm.GetState());
        // State "b" has no int handler, so the machine-wide one builds "n5", a state that was not
        // configured beforehand.
        fsm.Dispatch(5);
        Assert.Equal("n5", fsm.GetState());
    }

    [Fact]
    public void TypedGetStateOutsideAStateIsRefusedByTheMachine()
    {
        var fsm = new Fsm<int>();
        fsm.StartsIn(1);

        Assert.Throws<FsmNotInStateException>(() => fsm.GetState());
        fsm.Enter();
        Assert.Equal(1, fsm.GetState());
    }
}
