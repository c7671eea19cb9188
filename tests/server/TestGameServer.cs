using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Game.TestServer;

/// <summary>
/// A game server on a loopback port chosen at start. Every "POST /{command}" (and "GET /{command}", for documents
/// fetched beside the commands) is recorded and answered by the next answer scripted for that command, or by the
/// command's default. More routes can be added through <c>configure</c>.
/// </summary>
public sealed class TestGameServer : IAsyncDisposable
{
    /// <summary>The player id inside the token that "auth" hands out by default.</summary>
    public const string DefaultPlayerId = "player-1";

    /// <summary>The address that redirects to itself.</summary>
    public const string RedirectLoopPath = "/redirect-loop";

    private readonly WebApplication _app;
    private readonly ConcurrentQueue<ReceivedRequest> _received = new();
    private readonly ConcurrentDictionary<string, ConcurrentQueue<ScriptedAnswer>> _scripts = new();
    private readonly ConcurrentDictionary<string, ScriptedAnswer> _defaults = new();
    private readonly ConcurrentDictionary<string, int> _executions = new();

    private TestGameServer(WebApplication app)
    {
        _app = app;
        _defaults["auth"] = ScriptedAnswer.WithToken(TestTokens.ForPlayer(DefaultPlayerId));
    }

    public int Port { get; private set; }

    /// <summary>The files served at "/files/{name}".</summary>
    public FileStore Files { get; } = new();

    /// <summary>"http://127.0.0.1:port/files/name".</summary>
    public string FileUrl(string name) => new Uri(BaseUrl, FileStore.Path + name).AbsoluteUri;

    /// <summary>The WebSocket endpoint at "/notifications".</summary>
    public NotificationHub Notifications { get; } = new();

    /// <summary>"ws://127.0.0.1:port/notifications".</summary>
    public Uri NotificationsUrl => new("ws://127.0.0.1:" + Port + NotificationHub.Path);

    /// <summary>"http://127.0.0.1:port/".</summary>
    public Uri BaseUrl => new("http://127.0.0.1:" + Port + "/");

    /// <summary>Every command request received so far, in arrival order.</summary>
    public IReadOnlyList<ReceivedRequest> Received => _received.ToList();

    /// <summary>Starts on 127.0.0.1, port 0; <paramref name="configure"/> maps further routes before the command route.</summary>
    public static async Task<TestGameServer> StartAsync(Action<WebApplication>? configure = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        var server = new TestGameServer(app);
        app.UseWebSockets();
        app.Map(NotificationHub.Path, server.Notifications.Handle);
        app.MapMethods(FileStore.Path + "{**name}", ["GET", "HEAD"], (HttpContext context, string name) => server.Files.Handle(context, name));
        app.MapMethods(RedirectLoopPath, ["GET", "POST"], (HttpContext context) => Redirect(context.Response));
        configure?.Invoke(app);
        app.MapMethods("/{command}", ["GET", "POST"], (HttpContext context, string command) => server.HandleCommand(context, command));
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.Port = new Uri(address).Port;
        return server;
    }

    /// <summary>Queues answers for the next requests of <paramref name="command"/>, used in order.</summary>
    public void Script(string command, params ScriptedAnswer[] answers)
    {
        var queue = _scripts.GetOrAdd(command, _ => new ConcurrentQueue<ScriptedAnswer>());
        foreach (var answer in answers)
        {
            queue.Enqueue(answer);
        }
    }

    /// <summary>The answer of <paramref name="command"/> once its script is used up ("{}" with 200 unless set).</summary>
    public void SetDefault(string command, ScriptedAnswer answer) => _defaults[command] = answer;

    /// <summary>Answers commands that have no script queued, before the defaults; null leaves a command to its default.</summary>
    public Func<string, ReceivedRequest, ScriptedAnswer?>? Handler { get; set; }

    /// <summary>How often the server ran a request with this "passthrough" id.</summary>
    public int ExecutionsOf(string passthrough) => _executions.GetValueOrDefault(passthrough);

    /// <summary>The requests received for one command, in arrival order.</summary>
    public IReadOnlyList<ReceivedRequest> ReceivedFor(string command) => Received.Where(r => r.Path == "/" + command).ToList();

    /// <summary>Waits until at least <paramref name="count"/> command requests have arrived; fails after <paramref name="timeout"/>.</summary>
    public async Task WaitForRequests(int count, TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout);
        while (_received.Count < count)
        {
            await Task.Delay(5, limit.Token);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private async Task HandleCommand(HttpContext context, string command)
    {
        var request = await Record(context.Request);
        var passthrough = request.Header("passthrough");
        if (passthrough is not null)
        {
            _executions.AddOrUpdate(passthrough, 1, (_, n) => n + 1);
        }

        await Answer(context, NextAnswer(command, request));
    }

    private ScriptedAnswer NextAnswer(string command, ReceivedRequest request) =>
        _scripts.TryGetValue(command, out var queue) && queue.TryDequeue(out var answer)
            ? answer
            : Handler?.Invoke(command, request) ?? _defaults.GetValueOrDefault(command) ?? ScriptedAnswer.Ok();

    private async Task<ReceivedRequest> Record(HttpRequest request)
    {
        using var reader = new StreamReader(request.Body, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        var headers = request.Headers.SelectMany(h => h.Value.Select(v => new KeyValuePair<string, string>(h.Key, v ?? ""))).ToList();
        var received = new ReceivedRequest(request.Method, request.Path.Value ?? "", headers, body);
        _received.Enqueue(received);
        return received;
    }

    private static void Redirect(HttpResponse response)
    {
        response.StatusCode = StatusCodes.Status307TemporaryRedirect;
        response.Headers.Location = RedirectLoopPath;
    }

    private static async Task Answer(HttpContext context, ScriptedAnswer answer)
    {
        switch (answer.Fault)
        {
            case AnswerFault.RedirectLoop:
                Redirect(context.Response);
                return;
            case AnswerFault.Oversized or AnswerFault.OversizedChunked or AnswerFault.Drip:
                await Stream(context, answer);
                return;
        }

        if (answer.Stall > TimeSpan.Zero)
        {
            try
            {
                await Task.Delay(answer.Stall, context.RequestAborted);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }

        var response = context.Response;
        response.StatusCode = answer.Status;
        foreach (var header in answer.Headers ?? [])
        {
            response.Headers.Append(header.Key, header.Value);
        }

        if (answer.Body is null)
        {
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(answer.Body);
        response.ContentType = "application/json; charset=utf-8";
        if (answer.Fault == AnswerFault.CutMidBody)
        {
            response.ContentLength = bytes.Length;
            await response.Body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
            await response.Body.FlushAsync();
            context.Abort();
            return;
        }

        response.ContentLength = bytes.Length;
        await response.Body.WriteAsync(bytes);
    }

    // A long body written piece by piece from one small buffer, so the server holds none of it; ends when the client goes.
    private static async Task Stream(HttpContext context, ScriptedAnswer answer)
    {
        var response = context.Response;
        var aborted = context.RequestAborted;
        response.StatusCode = answer.Status;
        response.ContentType = "application/json; charset=utf-8";
        var piece = Encoding.UTF8.GetBytes(answer.Body ?? " ");
        var chunk = answer.Fault == AnswerFault.Drip ? piece.AsMemory(0, 1) : Repeated(piece, 64 * 1024);
        if (answer.Fault == AnswerFault.Oversized)
        {
            response.ContentLength = answer.Size;
        }

        try
        {
            for (long sent = 0; answer.Fault == AnswerFault.Drip || sent < answer.Size; sent += chunk.Length)
            {
                var length = answer.Fault == AnswerFault.Drip ? chunk.Length : (int)Math.Min(chunk.Length, answer.Size - sent);
                await response.Body.WriteAsync(chunk[..length], aborted);
                await response.Body.FlushAsync(aborted);
                if (answer.Fault == AnswerFault.Drip)
                {
                    await Task.Delay(answer.Stall, aborted);
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The client went away.
        }
    }

    private static byte[] Repeated(byte[] piece, int length)
    {
        var bytes = new byte[length];
        for (var i = 0; i < length; i++)
        {
            bytes[i] = piece[i % piece.Length];
        }

        return bytes;
    }
}
