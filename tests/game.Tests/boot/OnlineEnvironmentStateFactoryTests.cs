/*
 * Pins down how OnlineEnvironmentStateFactory ends for a served file, an unknown file, a closed
 * port and a listener that stays silent. Each request is started on the EngineLoop that belongs to
 * the test instance, while the HTTP server is shared by the class, so the served file gets a GUID
 * in its name. Both connection failures must end in one exception type and message, and the URL
 * joining is checked without a request.
 */
using Game.TestServer;
using Game.Tests.Rules;
using Game.Tests.Transport;
using Trn.Kap.Meta;

namespace Game.Tests.Boot;

public sealed class OnlineEnvironmentStateFactoryTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    private static readonly TimeSpan Wait = EngineLoop.RequestLimit;

    private readonly EngineLoop loop = new();

    [Fact]
    public async Task TheFileBesideTheBaseAddressIsDecodedEvenFromAnHttpError()
    {
        var name = "env-" + Guid.NewGuid().ToString("N");
        fixture.Server.Files.Put(name, new ServedFile("{\"maintenance\":true,\"moxUrl\":\"http://mox\",\"regexpIgnoreExceptions\":\"a.b\"}"u8.ToArray()));
        // No trailing slash here, so the factory itself has to put the separator between "files"
        // and the name.
        var baseUrl = fixture.Server.BaseUrl.AbsoluteUri + "files";

        var state = await loop.Run(() => new OnlineEnvironmentStateFactory(baseUrl, name, RulesWorld.Codec(), Wait).Create());

        Assert.True(state.maintenance);
        Assert.Equal(("http://mox", "a.b"), (state.moxUrl, state.regexpIgnoreExceptions));
        // An unknown file is a 404 whose body is no configuration: the codec's error, not a time-out.
        var missing = await Assert.ThrowsAnyAsync<Exception>(() => loop.Run(() => new OnlineEnvironmentStateFactory(baseUrl, "none", RulesWorld.Codec(), Wait).Create()));
        Assert.IsNotType<TimeoutException>(missing);
    }

    [Fact]
    public async Task AConnectionErrorFailsAsATimeOutNamingTheFactory()
    {
        var error = await Assert.ThrowsAsync<TimeoutException>(() => loop.Run(() => new OnlineEnvironmentStateFactory(ClosedPort.Url(""), "Environment.config", RulesWorld.Codec(), Wait).Create()));

        Assert.Equal("OnlineEnvironmentStateFactory", error.Message);
    }

    [Fact]
    public async Task AServerThatAcceptsAndNeverAnswersFailsAsATimeOutAfterTheTimeOut()
    {
        // Port 0 lets the system pick a free port, which is read back below. Nothing accepts in
        // code, but the listen backlog completes the handshake, so the client connects and waits
        // only for an answer.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        var url = "http://127.0.0.1:" + ((System.Net.IPEndPoint)silent.LocalEndpoint).Port;

        // One second instead of Wait, because this test has to sit through the whole time-out.
        var error = await Assert.ThrowsAsync<TimeoutException>(() => loop.Run(() => new OnlineEnvironmentStateFactory(url, "Environment.config", RulesWorld.Codec(), TimeSpan.FromSeconds(1)).Create()));

        Assert.Equal("OnlineEnvironmentStateFactory", error.Message);
    }

    [Theory]
    [InlineData("http://h/cfg", "http://h/cfg/Environment.config")]
    [InlineData("http://h/cfg/", "http://h/cfg/Environment.config")]
    public void TheFileNameIsJoinedAsAPathSegment(string baseUrl, string expected) =>
        Assert.Equal(expected, OnlineEnvironmentStateFactory.JoinUrl(baseUrl, "Environment.config"));

    public void Dispose() => loop.Dispose();
}
