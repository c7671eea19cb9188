using Game.TestServer;
using Game.Tests.Rules;
using Game.Tests.Transport;
using Trn.Kap.Meta;

namespace Game.Tests.Boot;

public sealed class OnlineEnvironmentStateFactoryTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    private readonly EngineLoop loop = new();

    [Fact]
    public async Task TheFileBesideTheBaseAddressIsDecodedEvenFromAnHttpError()
    {
        var name = "env-" + Guid.NewGuid().ToString("N");
        fixture.Server.Files.Put(name, new ServedFile("{\"maintenance\":true,\"moxUrl\":\"http://mox\",\"regexpIgnoreExceptions\":\"a.b\"}"u8.ToArray()));
        var baseUrl = fixture.Server.BaseUrl.AbsoluteUri + "files";

        var state = await loop.Run(() => new OnlineEnvironmentStateFactory(baseUrl, name, RulesWorld.Codec()).Create());

        Assert.True(state.maintenance);
        Assert.Equal(("http://mox", "a.b"), (state.moxUrl, state.regexpIgnoreExceptions));
        // An unknown file is a 404 whose body is no configuration: the codec's error, not a time-out.
        var missing = await Assert.ThrowsAnyAsync<Exception>(() => loop.Run(() => new OnlineEnvironmentStateFactory(baseUrl, "none", RulesWorld.Codec()).Create()));
        Assert.IsNotType<TimeoutException>(missing);
    }

    [Fact]
    public async Task AConnectionErrorFailsAsATimeOutNamingTheFactory()
    {
        var error = await Assert.ThrowsAsync<TimeoutException>(() => loop.Run(() => new OnlineEnvironmentStateFactory(ClosedPort.Url(""), "Environment.config", RulesWorld.Codec()).Create()));

        Assert.Equal("OnlineEnvironmentStateFactory", error.Message);
    }

    [Theory]
    [InlineData("http://h/cfg", "http://h/cfg/Environment.config")]
    [InlineData("http://h/cfg/", "http://h/cfg/Environment.config")]
    public void TheFileNameIsJoinedAsAPathSegment(string baseUrl, string expected) =>
        Assert.Equal(expected, OnlineEnvironmentStateFactory.JoinUrl(baseUrl, "Environment.config"));

    public void Dispose() => loop.Dispose();
}
