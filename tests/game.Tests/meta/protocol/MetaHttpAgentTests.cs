/*
 * Runs three HTTP agents against a local test server and pins where they differ: what counts as a
 * result, what sets the error and what fails the task. Script registers an answer under a fresh
 * command name, Send posts to that command through the chosen agent on the engine loop, and the
 * server's record shows what arrived. Tests that need the operation object or a synchronous
 * exception call the agent through the loop directly instead of using Send.
 */
using System.Text;
using Game.TestServer;
using Game.Tests.Transport;
using EngineWebRequestException = Trn.NewTransport.EngineWebRequestException;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Protocol;

/// <summary>The meta protocol's three agents against the test server, each with its own end states.</summary>
public sealed class MetaHttpAgentTests(ServerFixture fixture) : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test while the server is
    /// shared. Answers and received requests are looked up by command, so a repeated name would mix
    /// up two tests.
    /// </summary>
    private static int _commands;
    /// <summary>
    /// Requests are started and completed through this loop, so an agent called outside it would
    /// not run the way these tests expect.
    /// </summary>
    private readonly EngineLoop _loop = new();

    public static TheoryData<string> Agents => ["httplib", "webrequest", "engine"];

    private TestGameServer Server => fixture.Server;

    public void Dispose() => _loop.Dispose();

    [Theory]
    [MemberData(nameof(Agents))]
    public async Task ASuccessIsAResultWithoutError(string agent)
    {
        var command = Script(new ScriptedAnswer(200, "{\"ok\":1}", [new("X-One", "1")]));

        var response = await Send(agent, command, "{\"a\":1}"u8.ToArray());

        Assert.Equal((200, "1", "{\"ok\":1}"), (response.statusCode, response.headers["X-One"], Encoding.UTF8.GetString(response.body!)));
        Assert.Null(response.error);
        // Single also proves that the request was sent exactly once.
        Assert.Equal("{\"a\":1}", Server.ReceivedFor(command).Single().Body);
    }

    /// <summary>
    /// All three agents return the 404 with its body; only the error property differs, staying null
    /// for httplib.
    /// </summary>
    [Theory]
    [InlineData("httplib", false)]
    [InlineData("webrequest", true)]
    [InlineData("engine", true)]
    public async Task A404IsAResultAndOnlyThePlatformRequestsSetTheError(string agent, bool error)
    {
        var command = Script(ScriptedAnswer.WithStatus(404, "missing"));

        var response = await Send(agent, command);

        Assert.Equal((404, "missing"), (response.statusCode, Encoding.UTF8.GetString(response.body!)));
        Assert.Equal(error, response.error is not null);
    }

    [Fact]
    public async Task TheEngineErrorNamesItsFlagsAndStatus()
    {
        var command = Script(ScriptedAnswer.WithStatus(404));

        var error = Assert.IsType<EngineWebRequestException>((await Send("engine", command)).error);

        Assert.EndsWith(", isNetworkError False, isHttpError True, status code 404", error.Message);
        // A 404 is an HTTP error and not a network error; the closed port test shows the opposite
        // case.
        Assert.Equal((false, true, 404L), (error.isNetworkError, error.isHttpError, error.statusCode));
    }

    [Theory]
    [InlineData("httplib")]
    [InlineData("webrequest")]
    public async Task AStallPastTheTimeOutFailsTheTask(string agent)
    {
        // The server stalls far longer than the time-out of 1 passed below, so no answer can
        // arrive first.
        var command = Script(ScriptedAnswer.Stalled(TimeSpan.FromSeconds(10)));
        var url = new Uri(Server.BaseUrl, command).AbsoluteUri;

        var outcome = await Record.ExceptionAsync(() => Send(agent, command, timeout: 1));

        // The library's own time-out of the same length may end it first.
        Assert.IsType<TimeoutException>(outcome);
        Assert.Contains(outcome.Message, new[] { "HTTP request timed out, url: " + url, "HttpLib request status TimedOut, url " + url });
    }

    [Fact]
    public async Task AStallPastTheTimeOutEndsTheEngineRequestEitherWay()
    {
        var command = Script(ScriptedAnswer.Stalled(TimeSpan.FromSeconds(10)));
        var url = new Uri(Server.BaseUrl, command).AbsoluteUri;
        // Kept outside the lambda because ExceptionAsync hands back only the exception, and a
        // request that ends without one is judged by its response.
        IHttpResponse? response = null;

        var outcome = await Record.ExceptionAsync(async () => response = await Send("engine", command, timeout: 1));

        // The watchdog fails the task; the engine request's own time-out of the same length, when first, is a result.
        if (outcome is null)
        {
            // Status 0 means no answer came; only the part of the message before the first comma
            // is compared.
            Assert.Equal((0, "Request timeout"), (response!.statusCode, response.error!.Message.Split(',')[0]));
        }
        else
        {
            Assert.Equal("HTTP request timed out, url: " + url, Assert.IsType<TimeoutException>(outcome).Message);
        }
    }

    [Fact]
    public async Task NoAnswerFailsTheLibraryTaskButIsAResultForTheWebRequests()
    {
        var url = ClosedPort.Url("cmd");

        // The library throws when nothing listens on the port, while the two web requests below
        // return status 0 with an error set.
        Assert.NotNull(await Record.ExceptionAsync(() => Send("httplib", url: url)));
        var web = await Send("webrequest", url: url);
        var engine = await Send("engine", url: url);

        Assert.Equal((0, true), (web.statusCode, web.error is not null));
        Assert.Equal((0, true), (engine.statusCode, ((EngineWebRequestException)engine.error!).isNetworkError));
    }

    [Fact]
    public async Task TheLibraryRefusesARepeatedHeaderAndTheWebRequestsJoinIt()
    {
        // One answer is scripted three times, each under its own command, so the agents do not
        // share a request record.
        var answer = new ScriptedAnswer(Headers: [new("X-Rep", "a"), new("X-Rep", "b")]);

        var error = await Record.ExceptionAsync(() => Send("httplib", Script(answer)));

        Assert.Equal("HttpLib response contains the same header X-Rep multiple times with following values a,b", error?.Message);
        // The web request joins the repeated values with a bare comma, and the engine adds a space
        // after it.
        Assert.Equal("a,b", (await Send("webrequest", Script(answer))).headers["X-Rep"]);
        Assert.Equal("a, b", (await Send("engine", Script(answer))).headers["X-Rep"]);
    }

    [Fact]
    public async Task TheLibraryTakesOnlyPostAndTheWebRequestRefusesARestrictedHeader()
    {
        var command = Script(ScriptedAnswer.Ok());
        var get = new HttpRequestRecord(new Uri(Server.BaseUrl, command).AbsoluteUri, "GET", new Dictionary<string, string>(), null);
        var ranged = new HttpRequestRecord(get.url, "POST", new Dictionary<string, string> { ["Range"] = "bytes=0-1" }, null);

        // The unsupported method is thrown by SendHttpRequest itself, before there is a task, so
        // the exception is recorded inside the main-thread call.
        var refused = _loop.OnMain(() => Record.Exception(() => new HttpLibAgent().SendHttpRequest(get, 5)));
        var restricted = await Record.ExceptionAsync(() => _loop.Run(() => new HttpWebRequestAgent().SendHttpRequest(ranged, 5).task));

        Assert.Equal("Not implemented the use of HttpLib with method GET", Assert.IsType<NotSupportedException>(refused).Message);
        Assert.Equal("HTTP header Range must be assigned to HttpWebRequest via public property", Assert.IsType<NotSupportedException>(restricted).Message);
        // Both refusals happen before anything is sent, so the scripted command was never
        // requested.
        Assert.Empty(Server.ReceivedFor(command));
    }

    [Fact]
    public async Task WithoutABodyTheEngineSendsAnEmptyFormAndTheOperationKeepsItsRequest()
    {
        var command = Script(ScriptedAnswer.Ok());
        var request = new HttpRequestRecord(new Uri(Server.BaseUrl, command).AbsoluteUri, "POST", new Dictionary<string, string>(), null);

        // Send would return only the task; this test also needs the operation, to check that it
        // keeps the request and the time-out.
        var operation = _loop.OnMain(() => new EngineWebRequestHTTPAgent().SendHttpRequest(request, 7));
        // The loop has to be pumped until the task ends, since OnMain only started the request.
        await _loop.Pump(operation.task);

        Assert.Equal((request, 7), (operation.originalRequest, operation.timeout));
        // The request set no content type and had no body, so this header comes from the agent.
        Assert.Equal("application/x-www-form-urlencoded", Server.ReceivedFor(command).Single().Header("Content-Type"));
    }

    /// <summary>
    /// Returns the command name, which serves both as the relative address for Send and as the key
    /// for ReceivedFor.
    /// </summary>
    private string Script(ScriptedAnswer answer)
    {
        var command = "meta" + Interlocked.Increment(ref _commands);
        Server.Script(command, answer);
        return command;
    }

    /// <summary>
    /// A given url replaces the server address, and the command is then ignored; this is how the
    /// closed port is reached.
    /// </summary>
    private Task<IHttpResponse> Send(string agent, string? command = null, byte[]? body = null, int timeout = 30, string? url = null)
    {
        var request = new HttpRequestRecord(url ?? new Uri(Server.BaseUrl, command).AbsoluteUri, "POST", new Dictionary<string, string>(), body);
        return _loop.Run(() => Agent(agent).SendHttpRequest(request, timeout).task);
    }

    /// <summary>
    /// Every name other than the first two selects the engine agent, so a new agent needs an arm of
    /// its own.
    /// </summary>
    private static IHttpAgent Agent(string name) => name switch
    {
        "httplib" => new HttpLibAgent(),
        "webrequest" => new HttpWebRequestAgent(),
        _ => new EngineWebRequestHTTPAgent(),
    };
}
