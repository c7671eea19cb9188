/*
 * Tests stream operators that combine, gate or poll values or turn them into disposables, mostly
 * with subjects pushed by hand. ReactiveProperty gives its current value to a new subscriber while
 * Subject does not, and several expectations rest on that difference. Polling runs on a virtual
 * clock, so no test waits for real time.
 */
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using System.Reactive.Concurrency;
using Platform.Reactive;
using Trn.RxuEx;

namespace Game.Tests.Mvvm.Rx;

public class ObservableExtensionsTests
{
    [Fact]
    public void And_and_Or_emit_for_every_later_value_once_both_have_one()
    {
        var first = new ReactiveProperty<bool>(true);
        var second = new Subject<bool>();
        var and = new List<bool>();
        var or = new List<bool>();
        first.And(second).Subscribe(and.Add);
        first.Or(second).Subscribe(or.Add);

        // The first input already holds true, but the second is a plain subject with no value yet,
        // so there is no pair to combine.
        Assert.Empty(or);
        second.OnNext(false);
        second.OnNext(true);
        // Pairs false with the true last seen from second, so And gives false and Or gives true.
        // Equal results are not suppressed: Or yields true three times.
        first.Value = false;

        Assert.Equal([false, true, false], and);
        Assert.Equal([true, true, true], or);
    }

    [Fact]
    public void Where_drops_values_while_the_flag_is_false_and_repeats_the_latest_when_it_turns_true()
    {
        var values = new Subject<int>();
        var flag = new ReactiveProperty<bool>(false);
        var seen = new List<int>();
        values.Where(flag).Subscribe(seen.Add);

        values.OnNext(1);
        // The 1 pushed under the false flag comes out here, and 2 then passes straight through.
        flag.Value = true;
        values.OnNext(2);

        Assert.Equal([1, 2], seen);
    }

    [Fact]
    public void ObserveWhen_holds_back_values_while_closed_and_delivers_the_last_one_once()
    {
        var source = new Subject<int>();
        var gate = new Subject<bool>();
        var seen = new List<int>();
        var completed = false;
        source.ObserveWhen(gate).Subscribe(seen.Add, () => completed = true);

        source.OnNext(1);
        source.OnNext(2);
        // Opening releases only 2, which replaced 1 while the gate was shut. The later reopening
        // repeats nothing, as 2 was already delivered.
        gate.OnNext(true);
        gate.OnNext(false);
        gate.OnNext(true);
        source.OnNext(3);
        source.OnCompleted();
        gate.OnNext(true);

        Assert.Equal([2, 3], seen);
        Assert.True(completed);
        Assert.False(gate.HasObservers);
    }

    [Fact]
    public void ObserveWhen_delivers_a_replayed_value_when_a_replaying_open_gate_is_subscribed()
    {
        var seen = new List<string>();

        new ReactiveProperty<string>("now").ObserveWhen(new ReactiveProperty<bool>(true)).Subscribe(seen.Add);
        // This gate has given no value, which counts as closed.
        new ReactiveProperty<string>("never").ObserveWhen(new Subject<bool>()).Subscribe(seen.Add);

        Assert.Equal(["now"], seen);
    }

    [Fact]
    public void Poll_emits_at_once_every_period_and_on_every_change()
    {
        var scheduler = new HistoricalScheduler();
        var property = new ReactiveProperty<int>(1);
        var seen = new List<int>();
        property.Poll(TimeSpan.FromSeconds(1), scheduler).Subscribe(seen.Add);

        // Two seconds at a period of one give the immediate 1 and two repeats; the 5 then arrives
        // without the clock moving.
        scheduler.AdvanceBy(TimeSpan.FromSeconds(2));
        property.Value = 5;

        Assert.Equal([1, 1, 1, 5], seen);
    }

    [Fact]
    public void SwitchDisposable_and_ToSerialDisposable_keep_one_disposable_for_the_latest_value()
    {
        var log = new List<string>();
        var source = new Subject<string>();
        // Logs both ends of each disposable's life, so the order shows that the old one goes
        // before the next is made.
        IDisposable Make(string v)
        {
            log.Add("make " + v);
            return Disposable.Create(() => log.Add("dispose " + v));
        }

        var switched = source.SwitchDisposable(Make).Subscribe();
        source.OnNext("a");
        source.OnNext("b");
        switched.Dispose();
        Assert.Equal(["make a", "dispose a", "make b", "dispose b"], log);

        log.Clear();
        var serial = source.ToSerialDisposable(Make);
        source.OnNext("a");
        source.OnNext("b");
        serial.Dispose();
        source.OnNext("c");
        Assert.Equal(["make a", "dispose a", "make b", "dispose b"], log);
    }
}
