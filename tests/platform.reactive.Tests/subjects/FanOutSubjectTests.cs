/*
 * Checks how the fan-out subjects deliver values while observers come and go, how errors and
 * completion reach senders and latecomers, and what many subscriptions allocate.
 */
using Platform.Reactive;

namespace Platform.Reactive.Tests.Subjects;

public sealed class FanOutSubjectTests
{
    [Fact]
    public void A_value_reaches_the_observers_of_its_sending_in_order_also_one_that_leaves_meanwhile()
    {
        using var subject = new FanOutSubject<int>();
        var seen = new List<string>();
        // Declared ahead of its subscription because the first observer's handler disposes it.
        IDisposable? second = null;
        using var first = subject.Subscribe(value =>
        {
            seen.Add($"first {value}");
            second!.Dispose();
            subject.Subscribe(late => seen.Add($"late {late}"));
        });
        second = subject.Subscribe(value => seen.Add($"second {value}"));

        subject.OnNext(1);
        // During 1 the second observer is removed but still gets that value, and the late one
        // added meanwhile does not. During 2 the first observer adds another late one, which
        // misses 2 in the same way, so "late 2" appears once.
        subject.OnNext(2);

        Assert.Equal(["first 1", "second 1", "first 2", "late 2"], seen);
    }

    [Fact]
    public void An_observers_error_reaches_the_sender_and_an_end_reaches_later_observers_at_once()
    {
        using var subject = new FanOutSubject<int>();
        var failing = subject.Subscribe(_ => throw new InvalidOperationException("observer"));
        Assert.Equal("observer", Assert.Throws<InvalidOperationException>(() => subject.OnNext(1)).Message);
        // Leaves before the error is sent, since a subscription without an error handler would
        // rethrow it.
        failing.Dispose();

        var error = new TimeoutException();
        subject.OnError(error);
        Exception? seen = null;
        subject.Subscribe(_ => { }, e => seen = e);
        Assert.Same(error, seen);
    }

    [Fact]
    public void A_behaviour_subject_gives_each_new_observer_the_latest_value_and_nothing_after_it_completed()
    {
        using var subject = new FanOutBehaviorSubject<int>(3);
        var seen = new List<int>();
        using (subject.Subscribe(seen.Add))
        {
            subject.OnNext(4);
        }

        // Nobody listens now, yet the value is kept: the next observer gets 5 on joining. The
        // first one got 3 on joining and then 4.
        subject.OnNext(5);
        using (subject.Subscribe(seen.Add))
        {
        }

        subject.OnCompleted();
        var completed = false;
        subject.Subscribe(seen.Add, () => completed = true);

        Assert.Equal([3, 4, 5], seen);
        Assert.True(completed);
    }

    /// <summary>Joining and leaving cost the same however many listen: 100,000 of each allocate about linearly.</summary>
    [Fact]
    public void A_hundred_thousand_observers_join_and_leave_with_linear_allocation()
    {
        using var subject = new FanOutSubject<int>();
        var count = 0;
        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // ToList runs the lazy query once, so all observers have joined before the value is sent,
        // and it keeps the subscriptions for leaving.
        var subscriptions = Enumerable.Range(0, 100_000).Select(_ => subject.Subscribe(_ => count++)).ToList();
        subject.OnNext(0);
        subscriptions.ForEach(subscription => subscription.Dispose());
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(100_000, count);
        Assert.False(subject.HasObservers);
        // A copy of the observer array on each join would allocate tens of gigabytes.
        Assert.True(allocated < 100_000_000, $"{allocated} bytes allocated");
    }
}
