using Trn.NewTransport;

namespace Game.Tests.Transport;

public sealed class MoxNotifier_HttpLibTests(ServerFixture fixture) : NotifierContract(fixture)
{
    protected override IMoxNotifier CreateNotifier() =>
        new MoxNotifier_HttpLib(Fixture.Server.NotificationsUrl.AbsoluteUri, TestJson.Codec(), Tokens, new Dictionary<string, string> { ["b-header"] = "2", ["a-header"] = "1" }, Retry, 1000);

    [Fact]
    public void TheHandshakeCarriesTheTokenThenTheCustomHeadersInOrder()
    {
        var handshakes = Hub.Handshakes.Count;

        Connect();

        var handshake = Hub.Handshakes[handshakes];
        Assert.Equal(["token", "b-header", "a-header"], handshake.CustomHeaderNames);
    }
}
