/*
 * Pins the run-time behaviour of the object-keyed state machine: handler lookup, the order of exit
 * and enter actions, nested machines, entry points, queued dispatch and the exceptions for calls
 * made at the wrong time. Most tests let actions append to a log and compare the whole sequence,
 * so both order and absence are checked. A machine is configured, then entered, then sent events;
 * xUnit gives each test its own instance and therefore an empty log.
 */
using Trn.ObjectFsm;

namespace Core.Tests.fsm;

public class FsmTests
{
    private readonly List<string> _log = new();

    [Fact]
    public void EventsWithoutHandlersAndBaseTypeHandlersAreNotUsed()
    {
        var fsm = new Fsm();
        // Handlers are found by the exact event type. An int or a string is also an object, yet
        // neither dispatch below reaches this handler, and an event without a handler is dropped
        // without an exception.
        fsm.In("a").On<object>(() => _log.Add("object"));
        fsm.StartsIn("a");
        fsm.Enter();

        fsm.Dispatch(42);
        fsm.Dispatch<string>("derived type argument");

        Assert.Empty(_log);
    }

    [Fact]
    public void AnyStateHandlersRunOnlyWhenTheStateHasNone()
    {
        var fsm = new Fsm();
        fsm.In("a").On<int>(() => _log.Add("state"));
        fsm.On<int>(() => _log.Add("any"));
        fsm.On<string>(() => _log.Add("any string"));
        fsm.StartsIn("a");
        fsm.Enter();

        // The int handler of "a" hides the machine-wide int handler. The string event finds
        // nothing in "a" and falls back to the machine-wide one.
        fsm.Dispatch(1);
        fsm.Dispatch("x");

        Assert.Equal(new[] { "state", "any string" }, _log);
    }

    [Fact]
    public void TransitToTheCurrentStateExitsAndReEntersIt()
    {
        var fsm = new Fsm();
        fsm.In("a").OnEnter(() => _log.Add("enter a")).OnExit(() => _log.Add("exit a"))
            .On<int>(control => control.Transit("a"));
        fsm.StartsIn("a");
        fsm.Enter();

        // A move to the current state is not skipped: the exit action runs, then the enter action
        // again.
        fsm.Dispatch(1);

        Assert.Equal(new[] { "enter a", "exit a", "enter a" }, _log);
    }

    [Fact]
    public void OldStateIsCurrentWhileExitingAndNewStateWhileEntering()
    {
        var fsm = new Fsm();
        // GetState is read inside the action, which fixes the moment of the switch: after the old
        // state's exit action and before the new state's enter action.
        fsm.In("a").OnExit(() => _log.Add("exit in " + fsm.GetState())).On<int>(control => control.Transit("b"));
        fsm.In("b").OnEnter(() => _log.Add("enter in " + fsm.GetState()));
        fsm.StartsIn("a");
        fsm.Enter();

        fsm.Dispatch(1);

        Assert.Equal(new[] { "exit in a", "enter in b" }, _log);
    }

    [Fact]
    public void AChildMachineIsEnteredWithItsStateAndSeesEventsFirst()
    {
        var child = new Fsm();
        child.In("inner").OnEnter(() => _log.Add("enter inner")).OnExit(() => _log.Add("exit inner"))
            .On<int>(() => _log.Add("child handles"));
        child.StartsIn("inner");
        var parent = new Fsm();
        parent.In(child).OnEnter(() => _log.Add("enter child state")).OnExit(() => _log.Add("exit child state"))
            .On<int>(() => _log.Add("parent handles"));
        parent.StartsIn(child);

        parent.Enter();
        // The child gets the event first but does not consume it, so the parent's own handler for
        // the same state runs as well.
        parent.Dispatch(1);
        // The parent answers with the child's current state, not with the child machine that is
        // its own state.
        Assert.Equal("inner", parent.GetState());
        // Leaving mirrors entering: the inner state is exited before the state that holds the
        // child.
        parent.Exit();

        Assert.Equal(
            new[] { "enter child state", "enter inner", "child handles", "parent handles", "exit inner", "exit child state" },
            _log);
    }

    [Fact]
    public void AChildEntryPointStartsTheChildThere()
    {
        var child = new Fsm();
        child.StartsIn("first");
        var second = child.HasEntryPoint("second");
        var parent = new Fsm();
        // Wraps the child's entry point in one of the parent's, so a single token selects both
        // levels and the child's default "first" is bypassed.
        var viaSecond = parent.HasEntryPoint(child, second);

        parent.Enter(viaSecond);

        Assert.Equal("second", parent.GetState());
    }

    [Fact]
    public void WithAQueueAHandlerFinishesItsTransitionBeforeTheNextEvent()
    {
        var fsm = new Fsm(new ActionQueue());
        fsm.In("a").On<int>(control =>
        {
            // With a queue this event waits until the int handler has returned. By then the
            // transition to "b" is complete, so the handler of "b" receives it.
            fsm.Dispatch("second");
            _log.Add("transit");
            control.Transit("b");
        });
        fsm.In("a").On<string>(() => _log.Add("second in a"));
        fsm.In("b").On<string>(() => _log.Add("second in b"));
        fsm.StartsIn("a");
        fsm.Enter();

        fsm.Dispatch(1);

        Assert.Equal(new[] { "transit", "second in b" }, _log);
    }

    [Fact]
    public void WithoutAQueueANestedEventIsHandledInsideTheRunningHandler()
    {
        var fsm = new Fsm();
        fsm.In("a").On<int>(control =>
        {
            // Without a queue the call is handled on the spot, while "a" is still current; the
            // transition follows afterwards.
            fsm.Dispatch("second");
            control.Transit("b");
        });
        fsm.In("a").On<string>(() => _log.Add("second in a"));
        fsm.StartsIn("a");
        fsm.Enter();

        fsm.Dispatch(1);

        Assert.Equal(new[] { "second in a" }, _log);
        Assert.Equal("b", fsm.GetState());
    }

    [Fact]
    public void AForeignEntryPointIsRefusedAndEndsConfiguration()
    {
        var other = new Fsm();
        var foreign = other.HasEntryPoint("x");
        var fsm = new Fsm();

        Assert.Throws<InvalidEntryPointException>(() => fsm.Enter(foreign));
        // The refused Enter has already closed configuration, although the machine holds no state.
        // It therefore rejects In as running and GetState as not in a state.
        Assert.Throws<FsmAlreadyRunningException>(() => fsm.In("a"));
        Assert.Throws<FsmNotInStateException>(() => fsm.GetState());
    }

    [Fact]
    public void TransitToAnUnconfiguredObjectMakesItCurrent()
    {
        var fsm = new Fsm();
        var target = new object();
        fsm.In("a").On<int>(control => control.Transit(target));
        fsm.StartsIn("a");
        fsm.Enter();

        fsm.Dispatch(1);
        // The target has no handlers, so this second event changes nothing and the target stays
        // current.
        fsm.Dispatch(2);

        Assert.Same(target, fsm.GetState());
    }

    [Fact]
    public void RefusalsOfTheRunningMachine()
    {
        var fsm = new Fsm();
        Assert.Throws<DefaultEntryPointNotSetException>(() => fsm.Enter());
        Assert.Throws<FsmNotInStateException>(() => fsm.Exit());
        Assert.Throws<FsmNotInStateException>(() => fsm.Dispatch(1));

        var entered = new Fsm();
        entered.StartsIn("a");
        entered.Enter();
        Assert.Throws<AlreadyEnteredException>(() => entered.Enter());
        entered.Exit();
        // Exit makes the machine enterable again, and the default start set earlier is still in
        // force.
        entered.Enter();
        Assert.Equal("a", entered.GetState());
    }

    [Fact]
    public void AKeyFirstUsedAsPlainStateStaysOneAndRefusesAnEntryPointAfterItsEnterAction()
    {
        var multi = new MultiState();
        var token = new Fsm().HasEntryPoint("x");
        var fsm = new Fsm();
        // The cast selects the plain-state overload of In, which fixes how this key is treated
        // from then on, even though the object is a MultiState.
        fsm.In((object)multi).OnEnter(() => _log.Add("enter plain"));
        fsm.In("a").On<int>(control => control.TransitToFsm(multi, token));
        fsm.StartsIn("a");
        fsm.Enter();

        // The refusal comes only after the switch: the enter action has run and the key is already
        // current when the exception leaves Dispatch.
        Assert.Throws<StateCantHaveEntryPointsException>(() => fsm.Dispatch(1));

        Assert.Equal(new[] { "enter plain" }, _log);
        Assert.Same(multi, fsm.GetState());
    }

    [Fact]
    public void AMultiStateEntersInOrderExitsInReverseAndRefusesEntryPoints()
    {
        var first = new Fsm();
        first.In("1").OnEnter(() => _log.Add("enter 1")).OnExit(() => _log.Add("exit 1")).On<int>(() => _log.Add("1 got"));
        first.StartsIn("1");
        var second = new Fsm();
        second.In("2").OnEnter(() => _log.Add("enter 2")).OnExit(() => _log.Add("exit 2")).On<int>(() => _log.Add("2 got"));
        second.StartsIn("2");
        var multi = new MultiState(first, second);

        // Refused before either machine is entered, so the log stays empty and the normal Enter
        // below still works.
        Assert.Throws<MultiStateCantHaveEntryPointsException>(() => multi.Enter(new Fsm().HasEntryPoint("x")));
        multi.Enter();
        multi.Dispatch(7);
        multi.Exit();

        Assert.Equal(new[] { "enter 1", "enter 2", "1 got", "2 got", "exit 2", "exit 1" }, _log);
        // A MultiState reports itself as its state rather than the state of one of its machines,
        // here even after Exit.
        Assert.Same(multi, multi.GetState());
    }
}
