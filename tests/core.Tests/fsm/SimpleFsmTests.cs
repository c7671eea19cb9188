/*
 * Exercises a small machine whose states are objects looked up by their class. The constructor
 * takes the states, enters the first one, and from then on Update goes to the current state while
 * ChangeState swaps it. The nested Recording classes write each callback to the log shared with
 * the test, and they differ in class because the class is the lookup key. Tests clear the log
 * after construction to drop the first enter entry.
 */
namespace Core.Tests.fsm;

public class SimpleFsmTests
{
    private readonly List<string> _log = new();

    [Fact]
    public void ConstructionEntersOnlyTheStartState()
    {
        var a = new Recording(_log, "A");
        _ = new SimpleFsm<Recording>(a, new RecordingB(_log), new RecordingC(_log));

        Assert.Equal(new[] { "A enter" }, _log);
    }

    [Fact]
    public void UpdateReachesOnlyTheCurrentState()
    {
        var fsm = new SimpleFsm<Recording>(new Recording(_log, "A"), new RecordingB(_log));
        _log.Clear();

        fsm.Update();
        fsm.Update();

        Assert.Equal(new[] { "A update", "A update" }, _log);
    }

    [Fact]
    public void ChangingStateExitsThenEntersAlsoForTheSameClass()
    {
        var fsm = new SimpleFsm<Recording>(new Recording(_log, "A"), new RecordingB(_log));
        _log.Clear();

        fsm.ChangeState<RecordingB>();
        // The target is already current, yet it is exited and entered again.
        fsm.ChangeState<RecordingB>();

        Assert.Equal(new[] { "A exit", "B enter", "B exit", "B enter" }, _log);
    }

    [Fact]
    public void AChangeFromUpdateHappensBeforeUpdateReturns()
    {
        var fsm = new SimpleFsm<Recording>(new ChangingToC(_log), new RecordingC(_log));
        _log.Clear();

        // The change runs nested inside Update: exit and enter finish first, then the old state's
        // Update carries on and logs its last line.
        fsm.Update();

        Assert.Equal(new[] { "changer update", "changer exit", "C enter", "changer update done" }, _log);
    }

    [Fact]
    public void TheLaterStateOfOneClassWins()
    {
        // Both RecordingB objects share one key, so "B2" replaces "B1" and is the one entered.
        var fsm = new SimpleFsm<Recording>(new Recording(_log, "A"), new RecordingB(_log, "B1"), new RecordingB(_log, "B2"));
        _log.Clear();

        fsm.ChangeState<RecordingB>();

        Assert.Equal(new[] { "A exit", "B2 enter" }, _log);
    }

    [Fact]
    public void AnUnknownOrBaseClassIsAMissingKeyAndTheStateStays()
    {
        var fsm = new SimpleFsm<Recording>(new RecordingB(_log), new RecordingC(_log));
        _log.Clear();

        // Recording is the base of both states but not the exact class of either. The lookup fails
        // before the current state is exited, so no "B exit" is logged and updates still reach B.
        Assert.Throws<KeyNotFoundException>(() => fsm.ChangeState<Recording>());
        fsm.Update();

        Assert.Equal(new[] { "B update" }, _log);
    }

    private class Recording : SimpleFsmState
    {
        private readonly List<string> _log;
        private readonly string _name;

        public Recording(List<string> log, string name)
        {
            _log = log;
            _name = name;
        }

        public override void OnEnter() => _log.Add(_name + " enter");

        public override void Update() => _log.Add(_name + " update");

        public override void OnExit() => _log.Add(_name + " exit");

        /// <summary>
        /// Goes through the inherited _stateChanger, so a state can request a change without
        /// holding a reference to the machine.
        /// </summary>
        protected void ChangeTo<TState>() => _stateChanger.ChangeState<TState>();

        protected void Log(string text) => _log.Add(text);
    }

    private sealed class RecordingB : Recording
    {
        public RecordingB(List<string> log, string name = "B")
            : base(log, name)
        {
        }
    }

    private sealed class RecordingC : Recording
    {
        public RecordingC(List<string> log)
            : base(log, "C")
        {
        }
    }

    private sealed class ChangingToC : Recording
    {
        public ChangingToC(List<string> log)
            : base(log, "changer")
        {
        }

        public override void Update()
        {
            base.Update();
            ChangeTo<RecordingC>();
            Log("changer update done");
        }
    }
}
