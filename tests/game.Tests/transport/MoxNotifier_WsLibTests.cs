using Platform.HttpLib;
using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class MoxNotifier_WsLibTests(ServerFixture fixture) : NotifierContract(fixture)
{
    protected override IMoxNotifier CreateNotifier() =>
        new MoxNotifier_WsLib(Fixture.Server.NotificationsUrl.AbsoluteUri, TestJson.Codec(), Tokens, Retry);

    [Fact]
    public void AnUnansweredCloseIsGivenUpAfterFiveSecondsOfTheDeviceClock()
    {
        Connect();
        Hub.AnswerClose = false;
        try
        {
            Clock.Freeze();
            Loop.OnMain(() =>
            {
                Notifier.Disconnect();
                return 0;
            });
            Loop.Step(30);
            Clock.Advance(MoxNotifier_WsLib.CloseWait - TimeSpan.FromMilliseconds(1));
            Loop.Step(30);
            Assert.True(Notifier.connected.Value);

            Clock.Advance(TimeSpan.FromMilliseconds(1));
            Loop.StepUntil(() => !Notifier.connected.Value, what: "The closing");
        }
        finally
        {
            Hub.AnswerClose = true;
        }
    }

    [Fact]
    public void TheKeepAliveRunsWhileTheSocketWorks()
    {
        var sessions = new List<(WsLibSocket socket, Keepalive keepalive)>();
        var notifier = Loop.OnMain(() => new MoxNotifier_WsLib(Fixture.Server.NotificationsUrl.AbsoluteUri, TestJson.Codec(), Tokens, Retry,
            getSession: socket =>
            {
                var keepalive = new Keepalive();
                sessions.Add((socket, keepalive));
                return keepalive;
            }));
        try
        {
            Loop.OnMain(() =>
            {
                notifier.Reconnect();
                return 0;
            });
            Loop.StepUntil(() => notifier.connected.Value, what: "The connection");
            Assert.False(Assert.Single(sessions).keepalive.Disposed);

            Loop.OnMain(() =>
            {
                notifier.Disconnect();
                return 0;
            });
            Loop.StepUntil(() => !notifier.connected.Value, what: "The closing");
            Assert.True(Assert.Single(sessions).keepalive.Disposed);
        }
        finally
        {
            notifier.Dispose();
        }
    }

    [Fact]
    public void APlainSocketToAnotherHostIsRefusedBeforeAnyTokenIsSent()
    {
        var error = Assert.Throws<InsecureTransportException>(() =>
            Loop.OnMain(() => new MoxNotifier_WsLib("ws://notify.example.com/n", TestJson.Codec(), Tokens, Retry)));

        Assert.Contains("ws://notify.example.com/n", error.Message);
    }

    [Fact]
    public void TheProxyPasswordNeverShowsInItsTextForm() =>
        Assert.DoesNotContain("secret", new NotifierProxy(new Uri("http://proxy:8080"), "user", "secret").ToString());

    private sealed class Keepalive : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
