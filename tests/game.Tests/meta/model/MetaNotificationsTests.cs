/*
 * Measures when MetaNotifications asks the server, by stepping a headless run time and counting
 * the scripted checks. Start builds the poller on the run time's main-thread context and collects
 * its published batches; Seconds then moves time on. The checks run about once a minute, and about
 * every five seconds once escalated. A poller asks nothing until EnableBackgroundCheck is set.
 */
using Orn.Portable.Datapackets;
using Platform.Engine;
using Trn.Kap.Meta.Model;

namespace Game.Tests.Meta.Model;

/// <summary>The poller in a headless run time stepped one second per frame.</summary>
public sealed class MetaNotificationsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("meta-notifications-").FullName;
    private readonly Runtime runtime;
    private readonly RecordingExceptions exceptions = new();
    private readonly List<IList<IServerNotification>> published = [];

    public MetaNotificationsTests() => runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ContentFolder = folder });

    [Fact]
    public void WhileDisabledNothingIsAskedForTenMinutes()
    {
        var (poller, script) = Start();

        Seconds(600);

        Assert.Equal(0, script.Checks);
        poller.Dispose();
    }

    [Fact]
    public void EmptyRepliesKeepTheMinuteRhythmAndPublishNothing()
    {
        var (poller, script) = Start();
        poller.EnableBackgroundCheck = true;

        Seconds(59);
        Assert.Equal(0, script.Checks);
        Seconds(2);
        Assert.Equal(1, script.Checks);
        Seconds(60);

        Assert.Equal(2, script.Checks);
        Assert.Empty(published);
        poller.Dispose();
    }

    [Fact]
    public void ABatchIsPublishedAndTheChecksEscalateForGood()
    {
        var (poller, script) = Start(ScriptedChecks.Reply(1), ScriptedChecks.Reply(0));
        poller.EnableBackgroundCheck = true;

        // The first check falls at about 60 seconds and brings one batch holding one notification,
        // which starts the escalation. The second reply is empty, yet the third check still comes
        // five seconds later.
        Seconds(61);
        Assert.Single(Assert.Single(published));
        Seconds(5);
        Assert.Equal(2, script.Checks);
        Seconds(5);

        Assert.Equal(3, script.Checks);
        poller.Dispose();
    }

    [Fact]
    public void AFailureIsSilentUntilEscalatedThenReportedEachCycle()
    {
        // The first failure falls in the minute rhythm and is not reported. The reply at the
        // second minute escalates, so both later failures fall within the next 11 seconds and are
        // reported: four checks, two exceptions.
        var (poller, script) = Start(ScriptedChecks.Fail(), ScriptedChecks.Reply(1), ScriptedChecks.Fail(), ScriptedChecks.Fail());
        poller.EnableBackgroundCheck = true;

        Seconds(61);
        Assert.Empty(exceptions.Processed);
        Seconds(60);
        Seconds(11);

        Assert.Equal(4, script.Checks);
        Assert.Equal(2, exceptions.Processed.Count);
        Assert.All(exceptions.Processed, processed => Assert.True(processed.showWindow));
        poller.Dispose();
    }

    [Fact]
    public void EscalatedTrackingChecksWithinASecondAndStoppingItGoesBackToTheMinute()
    {
        var (poller, script) = Start();
        poller.EnableBackgroundCheck = true;
        Seconds(10);

        poller.StartEscalatedTracking();
        // Only 10 seconds of the minute have passed, so this check shows that escalating cuts the
        // wait short.
        Seconds(2);
        Assert.Equal(1, script.Checks);
        poller.StopEscalatedTracking();
        Seconds(10);

        // One more check still falls within ten seconds of stopping. The next 60 seconds then
        // bring just one, where the escalated pace would bring about twelve.
        Assert.Equal(2, script.Checks);
        Seconds(60);
        Assert.Equal(3, script.Checks);
        poller.Dispose();
    }

    public void Dispose()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private (MetaNotifications poller, ScriptedChecks script) Start(params Func<Task<CheckIdNotificationsResponsePayload>>[] replies)
    {
        var (protocol, script) = ScriptedChecks.Create(replies);
        MetaNotifications? poller = null;
        // Built under the main-thread context so that what it posts there runs as frames are
        // stepped.
        OnMainThread(() => poller = new MetaNotifications(protocol, exceptions));
        poller!.metaNotifications.Subscribe(published.Add);
        return (poller, script);
    }

    private void OnMainThread(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(runtime.MainThread);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void Seconds(int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            runtime.Step(1f);
        }
    }
}
