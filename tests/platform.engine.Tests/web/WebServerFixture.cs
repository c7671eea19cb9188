/*
 * Runs one local test server for a test class and adds two routes to it, a body of known bytes and
 * a body that stalls. xunit awaits InitializeAsync before the tests and DisposeAsync after them,
 * so Server and Url are usable only in between.
 */
using Game.TestServer;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Platform.Engine.Tests.Web;

/// <summary>The test server with a file route: GET and HEAD "/blob" answer <see cref="Blob"/>, "/slow" never ends its body.</summary>
public sealed class WebServerFixture : IAsyncLifetime
{
    /// <summary>
    /// The values run from 0 to 255 and start again, so index 256 holds 0. The array is shared and
    /// must not be changed.
    /// </summary>
    public static readonly byte[] Blob = Enumerable.Range(0, 100_000).Select(i => (byte)i).ToArray();

    private TestGameServer? _server;

    public TestGameServer Server => _server!;

    public string Url(string path) => new Uri(Server.BaseUrl, path).AbsoluteUri;

    public async Task InitializeAsync() => _server = await TestGameServer.StartAsync(app =>
    {
        app.MapMethods("/blob", ["GET", "HEAD"], async (HttpContext context) =>
        {
            context.Response.ContentLength = Blob.Length;
            context.Response.Headers.ETag = "\"v1\"";
            if (context.Request.Method == "GET")
            {
                await context.Response.Body.WriteAsync(Blob);
            }
        });
        app.MapGet("/slow", async (HttpContext context) =>
        {
            context.Response.ContentLength = 10;
            await context.Response.Body.WriteAsync(new byte[1]);
            // The flush sends the headers and the single byte now, so the client is inside the
            // body when the stall begins.
            await context.Response.Body.FlushAsync();
            await Task.Delay(TimeSpan.FromSeconds(30), context.RequestAborted);
        });
    });

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
