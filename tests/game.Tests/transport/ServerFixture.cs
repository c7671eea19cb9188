using Game.TestServer;

namespace Game.Tests.Transport;

/// <summary>One test game server for a test class.</summary>
public sealed class ServerFixture : IAsyncLifetime
{
    private TestGameServer? _server;

    public TestGameServer Server => _server ?? throw new InvalidOperationException("The server has not started");

    /// <summary>The URL of <paramref name="command"/> on the server.</summary>
    public string Url(string command) => new Uri(Server.BaseUrl, command).AbsoluteUri;

    public async Task InitializeAsync() => _server = await TestGameServer.StartAsync();

    public async Task DisposeAsync()
    {
        if (_server is not null)
        {
            await _server.DisposeAsync();
        }
    }
}
