using System.Net;
using System.Net.Sockets;
using System.Text;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Boot;

public sealed class OfflineABTestingStateFactoryTests : IDisposable
{
    private const string Variants =
        "<Root><Variant><Data><Item Key=\"referenceId\" Value=\"a\"/></Data></Variant>" +
        "<Variant><Data><Item Key=\"referenceId\" Value=\"b\"/><Item Key=\"replays_cdn\" Value=\"cdn\"/></Data></Variant></Root>";

    private readonly string folder = Directory.CreateTempSubdirectory("ab-testing-").FullName;
    private readonly Runtime runtime;
    private readonly HttpListener listener = new();
    private readonly string baseUrl;
    private string served = Variants;

    public OfflineABTestingStateFactoryTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ContentFolder = Path.Combine(folder, "content") });
        baseUrl = "http://127.0.0.1:" + FreePort() + "/";
        listener.Prefixes.Add(baseUrl);
        listener.Start();
        _ = Serve();
    }

    [Fact]
    public async Task WithoutABaseAddressTheBuiltInVariantIsUsed()
    {
        var result = await new OfflineABTestingStateFactory("", "ABTesting.xml").Fetch("player");

        Assert.Equal(new Dictionary<string, string> { ["replays_cdn"] = "", ["referenceId"] = "internal" }, result);
    }

    [Fact]
    public async Task AStoredIndexPicksThatVariantAndOtherwiseAPlayerKeepsOne()
    {
        var factory = new OfflineABTestingStateFactory(baseUrl, "ABTesting.xml");

        var first = await factory.Fetch("player-1");
        Assert.Equal(first, await factory.Fetch("player-1"));

        PlayerPrefs.SetInt(OfflineABTestingStateFactory.IndexPreference, 2);
        Assert.Equal(new Dictionary<string, string> { ["referenceId"] = "b", ["replays_cdn"] = "cdn" }, await factory.Fetch("anyone"));
    }

    [Fact]
    public async Task AnUnreachableAddressFailsAsATimeOut()
    {
        var error = await Assert.ThrowsAsync<TimeoutException>(() => new OfflineABTestingStateFactory("http://127.0.0.1:" + FreePort(), "ABTesting.xml").Fetch("p"));

        Assert.Equal("OfflineABTestingStateFactory", error.Message);
    }

    [Fact]
    public async Task ADocumentTypeDefinitionIsRefusedBeforeAnyEntityIsExpanded()
    {
        served = "<!DOCTYPE Root [<!ENTITY id \"x\">]><Root><Variant><Data><Item Key=\"referenceId\" Value=\"&id;\"/></Data></Variant></Root>";

        await Assert.ThrowsAsync<System.Xml.XmlException>(() => new OfflineABTestingStateFactory(baseUrl, "ABTesting.xml").Fetch("p"));
    }

    public void Dispose()
    {
        listener.Close();
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static int FreePort()
    {
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            var body = Encoding.UTF8.GetBytes(served);
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
