/*
 * Checks how GameEventSystems reports changes of components to the listeners registered on an
 * entity. Changing a component calls nobody by itself; the calls come when Execute runs, and each
 * Execute is one pass. Every test gets fresh contexts, event systems and one entity from the
 * constructor, and reads the calls from the list that Listener writes to.
 */
using System.Numerics;

namespace Game.Tests.Battle.BattleContexts;

public class EventSystemTests
{
    private readonly Contexts _contexts = new();
    private readonly GameEventSystems _events;
    private readonly GameEntity _unit;

    public EventSystemTests()
    {
        _events = new GameEventSystems(_contexts);
        _unit = _contexts.game.CreateEntity();
    }

    /// <summary>
    /// Writes each call to the shared list under its own name, so the list shows both who was
    /// called and in what order. The during action runs inside the position callback, which lets a
    /// test change the registrations in the middle of a pass.
    /// </summary>
    private sealed class Listener(List<string> calls, string name) : IPositionListener, IDestroyedListener
    {
        public Action? during;

        public void OnPosition(GameEntity entity, Vector3 value)
        {
            calls.Add($"{name} {value.X}");
            during?.Invoke();
        }

        public void OnDestroyed(GameEntity entity) => calls.Add($"{name} destroyed");
    }

    [Fact]
    public void ListenersAreCalledOncePerPassWithTheLastValue()
    {
        var calls = new List<string>();
        _unit.AddPositionListener(new Listener(calls, "a"));

        _unit.ReplacePosition(new Vector3(1, 0, 0));
        // The three changes fall into one pass and give one call, with the value read at the time
        // of the call. The second Execute finds nothing new and adds no call.
        _unit.ReplacePosition(new Vector3(2, 0, 0));
        _unit.ReplacePosition(new Vector3(3, 0, 0));
        _events.Execute();
        _events.Execute();

        Assert.Equal(["a 3"], calls);
    }

    [Fact]
    public void AComponentRemovedWithinThePassIsNotReported()
    {
        var calls = new List<string>();
        _unit.AddPositionListener(new Listener(calls, "a"));

        _unit.ReplacePosition(Vector3.One);
        // The change was noted, but the component is gone when the pass runs, so there is no value
        // left to report.
        _unit.RemovePosition();
        _events.Execute();

        Assert.Empty(calls);
    }

    [Fact]
    public void AListenerThatRemovesItselfChangesTheNextReportOnly()
    {
        var calls = new List<string>();
        var first = new Listener(calls, "a");
        // Assigned after construction because the action refers to the listener itself.
        first.during = () => _unit.RemovePositionListener(first);
        _unit.AddPositionListener(first);
        _unit.AddPositionListener(new Listener(calls, "b"));

        // In the first pass a removes itself while the listeners are being called, and b must
        // still get its call. The second pass then reaches only b.
        _unit.ReplacePosition(Vector3.One);
        _events.Execute();
        _unit.ReplacePosition(Vector3.Zero);
        _events.Execute();

        Assert.Equal(["a 1", "b 1", "b 0"], calls);
    }

    [Fact]
    public void ARegistrationIsCalledAndRemovedOneAtATime()
    {
        var calls = new List<string>();
        var listener = new Listener(calls, "a");
        _unit.AddPositionListener(listener);
        // The same listener is registered twice and is called twice per pass. Removing it once
        // takes away one registration, so the second pass calls it once more.
        _unit.AddPositionListener(listener);

        _unit.ReplacePosition(Vector3.One);
        _events.Execute();
        _unit.RemovePositionListener(listener);
        _unit.ReplacePosition(Vector3.Zero);
        _events.Execute();

        Assert.Equal(["a 1", "a 1", "a 0"], calls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void RemovingTheLastListenerRemovesTheComponentUnlessAskedToKeepIt(bool removeWhenEmpty, bool kept)
    {
        var listener = new Listener([], "a");
        _unit.AddPositionListener(listener);

        // With true the component goes together with its last listener; with false it stays on the
        // entity with no listeners in it.
        _unit.RemovePositionListener(listener, removeWhenEmpty);

        Assert.Equal(kept, _unit.hasPositionListener);
    }

    [Fact]
    public void DestroyedListenersHearTheFlag()
    {
        var calls = new List<string>();
        _unit.AddDestroyedListener(new Listener(calls, "a"));

        // A flag has no value, so setting it is the whole change that the listener hears of.
        _unit.isDestroyed = true;
        _events.Execute();

        Assert.Equal(["a destroyed"], calls);
    }
}
