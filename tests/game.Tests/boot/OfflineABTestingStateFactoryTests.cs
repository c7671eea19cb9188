/*
 * Tests how an AB testing variant is fetched, against a small HTTP listener on the loopback
 * address. The constructor starts the listener and the Serve loop, which answers every request
 * with the current status and served fields; a test changes these before it fetches. Fetches run
 * on an engine loop, and the results are compared as dictionaries of the variant's items.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Game.Tests.Transport;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Boot;

public sealed class OfflineABTestingStateFactoryTests : IDisposable
{
    /// <summary>
    /// Two variants that differ in referenceId, the second with one more item, so a result shows
    /// which of them was picked.
    /// </summary>
    private const string Variants =
        "<Root><Variant><Data><Item Key=\"referenceId\" Value=\"a\"/></Data></Variant>" +
        "<Variant><Data><Item Key=\"referenceId\" Value=\"b\"/><Item Key=\"replays_cdn\" Value=\"cdn\"/></Data></Variant></Root>";

    private readonly EngineLoop loop = new();
    private readonly HttpListener listener = new();
    private readonly string baseUrl;
    private string served = Variants;
    private int status = 200;

    public OfflineABTestingStateFactoryTests()
    {
        baseUrl = "http://127.0.0.1:" + FreePort() + "/";
        listener.Prefixes.Add(baseUrl);
        listener.Start();
        // The task is not awaited: it runs beside the test and ends when Dispose closes the
        // listener.
        _ = Serve();
    }

    [Fact]
    public async Task WithoutABaseAddressTheBuiltInVariantIsUsed()
    {
        var result = await loop.Run(() => new OfflineABTestingStateFactory("", "ABTesting.xml").Fetch("player"));

        // With an empty base address the result is the built-in variant, although the listener is
        // running and would serve other values.
        Assert.Equal(new Dictionary<string, string> { ["replays_cdn"] = "", ["referenceId"] = "internal" }, result);
    }

    [Fact]
    public async Task AStoredIndexPicksThatVariantAndOtherwiseAPlayerKeepsOne()
    {
        var factory = new OfflineABTestingStateFactory(baseUrl, "ABTesting.xml");

        var first = await loop.Run(() => factory.Fetch("player-1"));
        // Which variant the player gets is left open; it must just be the same one on a second
        // fetch.
        Assert.Equal(first, await loop.Run(() => factory.Fetch("player-1")));

        loop.OnMain(() =>
        {
            // The preference is written on the engine's main thread. A stored 2 then gives the
            // second of the two variants, whichever player asks.
            PlayerPrefs.SetInt(OfflineABTestingStateFactory.IndexPreference, 2);
            return 0;
        });
        Assert.Equal(new Dictionary<string, string> { ["referenceId"] = "b", ["replays_cdn"] = "cdn" }, await loop.Run(() => factory.Fetch("anyone")));
    }

    [Fact]
    public async Task AnUnreachableAddressFailsAsATimeOut()
    {
        // Nothing listens on the fresh port, so the connection fails. That must surface as a
        // TimeoutException with the factory's name as its message.
        var error = await Assert.ThrowsAsync<TimeoutException>(() => loop.Run(() => new OfflineABTestingStateFactory("http://127.0.0.1:" + FreePort(), "ABTesting.xml").Fetch("p")));

        Assert.Equal("OfflineABTestingStateFactory", error.Message);
    }

    [Fact]
    public async Task AMissingFileFailsWithItsStatusNotAsATimeOut()
    {
        // The body is still the valid variants document, so the failure has to come from the
        // status.
        status = 404;

        var error = await Assert.ThrowsAsync<HttpRequestException>(() => loop.Run(() => new OfflineABTestingStateFactory(baseUrl, "ABTesting.xml").Fetch("p")));

        Assert.Equal(HttpStatusCode.NotFound, error.StatusCode);
    }

    [Fact]
    public async Task ADocumentTypeDefinitionIsRefusedBeforeAnyEntityIsExpanded()
    {
        // The document is otherwise well formed and its entity would expand to x, so the
        // XmlException comes from refusing the document type.
        served = "<!DOCTYPE Root [<!ENTITY id \"x\">]><Root><Variant><Data><Item Key=\"referenceId\" Value=\"&id;\"/></Data></Variant></Root>";

        await Assert.ThrowsAsync<System.Xml.XmlException>(() => loop.Run(() => new OfflineABTestingStateFactory(baseUrl, "ABTesting.xml").Fetch("p")));
    }

    public void Dispose()
    {
        listener.Close();
        loop.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The socket is released on return, so that the
        // HTTP listener can bind to that port.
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
                // Closing the listener ends a pending wait with one of the two exceptions caught
                // below, which is the normal way out of the loop.
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            context.Response.StatusCode = status;
            var body = Encoding.UTF8.GetBytes(served);
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
