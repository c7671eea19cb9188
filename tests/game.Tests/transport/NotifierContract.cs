using System.Text;
using Game.TestServer;
using Trn.NewTransport;

namespace Game.Tests.Transport;

/// <summary>What both socket notifiers do against the test server's notification endpoint.</summary>
[Collection(NotificationStreams.Name)]
public abstract class NotifierContract : IClassFixture<ServerFixture>, IDisposable
{
    protected static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(50);

    private readonly List<IDisposable> _subscriptions = [];

    protected NotifierContract(ServerFixture fixture)
    {
        Loop = new EngineLoop(EngineLoop.HangLimit, Clock);
        Fixture = fixture;
        Tokens.token.Value = TestTokens.ForPlayer("p1");
        Notifier = Loop.OnMain(CreateNotifier);
    }

    protected ServerFixture Fixture { get; }

    protected NotificationHub Hub => Fixture.Server.Notifications;

    /// <summary>Waits on the socket's events up to the hang limit: a loaded machine may be slow, never wrong.</summary>
    protected EngineLoop Loop { get; }

    /// <summary>The loop's device clock, which the notifiers' own waits are measured on.</summary>
    protected TestWallClock Clock { get; } = new();

    protected MoxTokenContainer Tokens { get; } = new(TestJson.Codec());

    protected IMoxNotifier Notifier { get; }

    /// <summary>Made on the main thread, over <see cref="Tokens"/>, with the retry delay <see cref="Retry"/>.</summary>
    protected abstract IMoxNotifier CreateNotifier();

    public void Dispose()
    {
        _subscriptions.ForEach(s => s.Dispose());
        ((IDisposable)Notifier).Dispose();
        Loop.StepUntil(() => Hub.OpenCount == 0, what: "The socket closing");
        Loop.Dispose();
    }

    [Fact]
    public void SendsTheTokenAndRoutesTextAndBinaryNotificationsPastABadOne()
    {
        var subscribes = Observe(Notifier.subscribeNotifications);
        var messages = Observe(Notifier.ObserveMessageNotifications<string>());
        var handshakes = Hub.Handshakes.Count;

        Connect();
        Push(() => Hub.PushText("not json"));
        Push(() => Hub.PushText("{\"notificationType\":\"subscribe\",\"channel\":\"c1\"}"));
        Push(() => Hub.PushBinary(Encoding.UTF8.GetBytes(MoxNotificationSubjectTests.Message("\"hello\""))));
        Loop.StepUntil(() => messages.Count == 1, what: "The binary notification");

        Assert.Equal(TestTokens.ForPlayer("p1"), Hub.Handshakes[handshakes].Header("token"));
        Assert.Equal("c1", Assert.Single(subscribes).channel);
        Assert.Equal("hello", messages[0].payload);
        Assert.True(Notifier.connected.Value);
    }

    [Fact]
    public void ANotificationOverTheCeilingFailsItsSocketUnreadAndTheNextSocketCarriesOn()
    {
        var messages = Observe(Notifier.ObserveMessageNotifications<string>());
        var handshakes = Hub.Handshakes.Count;
        Connect();

        // The push ends however the client stops reading; only what the notifier does next is looked at.
        var oversized = Task.Run(() => Hub.PushText(new string(' ', AnswerCeiling.Bytes + 1)));
        Loop.StepUntil(() => Hub.Handshakes.Count == handshakes + 2 && Notifier.connected.Value, what: "The connection after the oversized notification");
        Push(() => Hub.PushBinary(Encoding.UTF8.GetBytes(MoxNotificationSubjectTests.Message("\"after\""))));
        Loop.StepUntil(() => messages.Count == 1, what: "The notification after the oversized one");

        Assert.Equal("after", messages[0].payload);
        Loop.Pump(oversized.ContinueWith(static _ => { }, TaskScheduler.Default));
    }

    [Fact]
    public void WithoutATokenItWaitsAndConnectsOnceOneIsPublished()
    {
        Tokens.token.Value = null;
        var handshakes = Hub.Handshakes.Count;

        Loop.OnMain(() =>
        {
            Notifier.Reconnect();
            Notifier.Reconnect();
            return 0;
        });
        Loop.StepFor(TimeSpan.FromMilliseconds(200));
        Assert.Equal(handshakes, Hub.Handshakes.Count);
        Loop.OnMain(() => Tokens.token.Value = TestTokens.ForPlayer("late"));

        Loop.StepUntil(() => Notifier.connected.Value, what: "The connection");
        Assert.Equal(TestTokens.ForPlayer("late"), Assert.Single(Hub.Handshakes.Skip(handshakes)).Header("token"));
    }

    [Fact]
    public void ReconnectsAfterTheServerClosesTheSocket()
    {
        var handshakes = Hub.Handshakes.Count;
        Connect();

        Push(() => Hub.CloseAll());

        Loop.StepUntil(() => Hub.Handshakes.Count == handshakes + 2 && Notifier.connected.Value, what: "The second connection");
    }

    [Fact]
    public void AClearedTokenClosesTheSocketAndTheNextAttemptWaitsForANewOne()
    {
        var handshakes = Hub.Handshakes.Count;
        Connect();

        Loop.OnMain(() => Tokens.token.Value = null);
        Loop.StepUntil(() => !Notifier.connected.Value && Hub.OpenCount == 0, what: "The close after the token was withdrawn");
        Loop.StepFor(TimeSpan.FromMilliseconds(200));
        Assert.Equal(handshakes + 1, Hub.Handshakes.Count);
        Loop.OnMain(() => Tokens.token.Value = TestTokens.ForPlayer("renewed"));

        Loop.StepUntil(() => Notifier.connected.Value, what: "The new connection");
        Assert.Equal(TestTokens.ForPlayer("renewed"), Hub.Handshakes[^1].Header("token"));
    }

    [Fact]
    public void AfterDisposeEveryOperationFailsAndTheSocketCloses()
    {
        Connect();

        ((IDisposable)Notifier).Dispose();

        Loop.StepUntil(() => Hub.OpenCount == 0, what: "The socket closing");
        var name = Notifier.GetType().FullName;
        Assert.Equal(name, Assert.Throws<ObjectDisposedException>(() => Notifier.connected).ObjectName);
        Assert.Throws<ObjectDisposedException>(() => Notifier.subscribeNotifications);
        Assert.Throws<ObjectDisposedException>(() => Notifier.ObserveMessageNotifications<string>());
        Assert.Throws<ObjectDisposedException>(() => Notifier.Reconnect());
    }

    protected void Connect()
    {
        var handshakes = Hub.Handshakes.Count;
        Loop.OnMain(() =>
        {
            Notifier.Reconnect();
            return 0;
        });
        Loop.StepUntil(() => Notifier.connected.Value && Hub.Handshakes.Count > handshakes && Hub.OpenCount > 0, what: "The connection");
    }

    /// <summary>Runs a server push to its end while the frames go on.</summary>
    protected void Push(Func<Task> push) => Loop.Pump(Task.Run(push));

    private List<T> Observe<T>(IObservable<T> stream)
    {
        var received = new List<T>();
        _subscriptions.Add(stream.Subscribe(received.Add));
        return received;
    }
}
